using System.Reflection;
using Sketchfall.Play;
using Sketchfall.Platform.StateMachines;

namespace Sketchfall.Tests;

/// <summary>Moves the gameplay manager's machine directly, for flow tests that need an outcome without playing.</summary>
internal static class GamePlayManagerProbe
{
    public static void ReportFail() => Machine().ChangeState(GamePlayManager.State.Fail);

    public static void ReportFinish() => Machine().ChangeState(GamePlayManager.State.Finish);

    private static StateMachine<GamePlayManager.State> Machine() =>
        (StateMachine<GamePlayManager.State>)typeof(GamePlayManager)
            .GetField("fsm", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(GamePlayManager.Instance)!;
}
