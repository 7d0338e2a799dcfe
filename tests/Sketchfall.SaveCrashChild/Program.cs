using Sketchfall.Platform.Storage;
using Sketchfall.Progress;

// The crash tests' victim. "saves FOLDER" saves the progress record over and over with different contents (and
// lengths); "wins FOLDER" goes on from the stored progress and wins level after level as the level-complete window
// commits them. Both run until the test kills them.
if (args.Length != 2 || args[0] is not ("saves" or "wins"))
{
    Console.Error.WriteLine("usage: Sketchfall.SaveCrashChild saves|wins <data folder>");
    return 2;
}

KeyValueStore.Current = new FileKeyValueStore(args[1]);
var data = GameData.Instance;
// The crash test waits for this line before it starts killing.
Console.WriteLine("ready");
Console.Out.Flush();

if (args[0] == "saves")
{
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
}

while (true)
{
    var levelId = data.GetNextPlayableLevelId();
    var counter = data.CurrentLevelId;
    // Said before the commit, so a test that kills on this line lands in or right around the write.
    Console.WriteLine("winning " + counter);
    Console.Out.Flush();
    data.CommitLevel(levelId, counter % 3 + 1, 35, WinPay.For(counter));
}
