using Sketchfall.Boot;
using Sketchfall.Flow;
using Sketchfall.Platform.App;
using Sketchfall.Platform.Storage;
using Sketchfall.Progress;
using Sketchfall.UI;

// The crash tests' victim. "saves FOLDER" saves the progress record over and over with different contents (and
// lengths); "wins FOLDER" runs the game itself on the stored progress and wins level after level, each through
// the level-complete window's next button as a player would. Both run until the test kills them.
if (args.Length != 2 || args[0] is not ("saves" or "wins"))
{
    Console.Error.WriteLine("usage: Sketchfall.SaveCrashChild saves|wins <data folder>");
    return 2;
}

KeyValueStore.Current = new FileKeyValueStore(args[1]);

if (args[0] == "saves")
{
    var data = GameData.Instance;
    // The crash test waits for this line before it starts killing.
    Console.WriteLine("ready");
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
}

// No network, so no ad stands between a win and the next level.
Network.SimulatedOffline = true;
var app = new GameApp(new GameSettings { BootDelaySeconds = 0 });
app.Start();
StepUntil(() => GameController.Instance?.CurrentState == GameController.State.PlayNow);
Console.WriteLine("ready");
Console.Out.Flush();

while (true)
{
    var controller = GameController.Instance!;
    var counter = GameData.Instance.CurrentLevelId;
    controller.currentEarnedStars = counter % 3 + 1;
    controller.ForceLevelFinish();
    StepUntil(() => controller.CurrentState == GameController.State.LevelFinished);
    // Said before the press, so a test that kills on this line lands in or right around the commit's write.
    Console.WriteLine("winning " + counter);
    Console.Out.Flush();
    UIManager.Instance.gameOverUI.OnClickNext();
    StepUntil(() => controller.CurrentState == GameController.State.PlayNow);
}

void StepUntil(Func<bool> condition)
{
    for (var frame = 0; !condition(); frame++)
    {
        if (frame > 10_000) throw new TimeoutException("the game did not get there in 10000 frames");
        app.Engine.Step(1);
    }
}
