using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

// Saves the progress record into the folder given as the only argument, over and over, with different
// contents (and lengths) every time, until the crash test kills it.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Sketchfall.SaveCrashChild <data folder>");
    return 2;
}

KeyValueStore.Current = new FileKeyValueStore(args[0]);
var data = GameData.Instance;
// The crash test waits for this line before it starts killing.
Console.WriteLine("saving");
Console.Out.Flush();

for (var round = 1; ; round++)
{
    data.Coins = round;
    data.ExtraStars = round % 3 == 0 ? int.MaxValue : round % 7;
    var level = data.UnlockedLevels[round % data.LevelsCount]!;
    level.Stars = round % 4;
    level.Score = round;
    level.IsFinished = !level.IsFinished;
    data.Save();
}
