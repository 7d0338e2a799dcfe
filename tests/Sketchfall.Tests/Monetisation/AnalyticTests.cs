using Sketchfall.Monetisation;
using Sketchfall.Platform;
using Sketchfall.Platform.Analytics;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

public sealed class AnalyticTests : IDisposable
{
    /// <summary>
    /// Start of the line the hub logs for an event; the event's name follows directly, so a full
    /// message can be compared for equality.
    /// </summary>
    private const string HubPrefix = "<color=yellow>Analytics event:</color> ";

    /// <summary>
    /// Supplies the frames that let Facebook's initialisation finish, and the pause and resume
    /// signals.
    /// </summary>
    private readonly Engine engine = new();
    private readonly ServiceJournalFiles files;
    private readonly MemoryLogSink log = new();

    public AnalyticTests()
    {
        // Static state from an earlier test is cleared before the journal folder is set, and the
        // sink is added last, so the log begins with what the test itself causes.
        TestGame.ResetAnalyticsServices();
        Analytic.ResetForTests();
        files = new ServiceJournalFiles();
        Log.AddSink(log);
    }

    /// <summary>
    /// Each row holds the event name, the call on the hub, and the exact line expected from
    /// GameAnalytics and from Facebook. Lines are compared as text after "time" is removed, so the
    /// order of the JSON keys matters. Level events differ between the services:
    /// CompleteLevel("level12", 3) sends the stars as "score" to one and as "Stars count" to the
    /// other, and a restart is a progression with status "Undefined" and score 0.
    /// </summary>
    public static TheoryData<string, Action<Analytic>, string, string> Catalogue => new()
    {
        { "FirstLaunch", a => a.FirstLaunch(), Design("FirstLaunch"), AppEvent("FirstLaunch") },
        { "StartLevel", a => a.StartLevel("level12"),
            """{"call":"progression","status":"Start","progression01":"level12"}""",
            """{"call":"logAppEvent","eventName":"StartLevel","parameters":{"Level":"level12"}}""" },
        { "RestartLevel", a => a.RestartLevel("level12"),
            """{"call":"progression","status":"Undefined","progression01":"level12","score":0}""",
            """{"call":"logAppEvent","eventName":"RestartLevel","parameters":{"Level":"level12"}}""" },
        { "CompleteLevel", a => a.CompleteLevel("level12", 3),
            """{"call":"progression","status":"Complete","progression01":"level12","score":3}""",
            """{"call":"logAppEvent","eventName":"CompleteLevel","parameters":{"Level":"level12","Stars count":3}}""" },
        { "FailLevel", a => a.FailLevel("level0", 0),
            """{"call":"progression","status":"Fail","progression01":"level0","score":0}""",
            """{"call":"logAppEvent","eventName":"FailLevel","parameters":{"Level":"level0","Stars count":0}}""" },
        { "RewardedAdStart", a => a.RewardedAdStart(), Design("RewardedAdStart"), AppEvent("RewardedAdStart") },
        { "RewardedAdFinish", a => a.RewardedAdFinish(), Design("RewardedAdFinish"), AppEvent("RewardedAdFinish") },
        { "RewardedAdSkip", a => a.RewardedAdSkip(), Design("RewardedAdSkip"), AppEvent("RewardedAdSkip") },
        { "RewardedAdNotAvailable", a => a.RewardedAdNotAvailable(), Design("RewardedAdNotAvailable"), AppEvent("RewardedAdNotAvailable") },
        { "InterstitialAdStart", a => a.InterstitialAdStart(), Design("InterstitialAdStart"), AppEvent("InterstitialAdStart") },
        { "InterstitialAdFinish", a => a.InterstitialAdFinish(), Design("InterstitialAdFinish"), AppEvent("InterstitialAdFinish") },
        { "InterstitialAdNotAvailable", a => a.InterstitialAdNotAvailable(), Design("InterstitialAdNotAvailable"), AppEvent("InterstitialAdNotAvailable") },
    };

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void Each_event_is_one_hub_line_and_one_call_in_each_services_vocabulary(string name, Action<Analytic> send, string gameAnalytics, string facebook)
    {
        var hub = ReadyHub();
        // Taken after the hub is ready, so the lines from initialisation and activation are
        // skipped and only the event's own line is compared.
        var gameAnalyticsBefore = ServiceJournalFiles.GameAnalyticsLines.Count;
        var facebookBefore = ServiceJournalFiles.FacebookLines.Count;
        // Removes the hub's "Init" line, so the event's line must be the only message left.
        log.Clear();

        send(hub);

        Assert.Equal(new[] { HubPrefix + name }, log.Messages);
        Assert.Equal(new[] { gameAnalytics }, ServiceJournalFiles.GameAnalyticsLines.Skip(gameAnalyticsBefore));
        Assert.Equal(new[] { facebook }, ServiceJournalFiles.FacebookLines.Skip(facebookBefore));
        // GameAnalytics is called before Facebook.
        Assert.True(ServiceJournalFiles.LastTime(GameAnalytics.JournalPath) <= ServiceJournalFiles.LastTime(FacebookAppEvents.JournalPath));
    }

    [Fact]
    public void The_hub_initialises_once_with_its_providers_in_order_and_facebook_activates_when_its_sdk_is_ready()
    {
        var hub = Analytic.Instance;
        // The second access must return the same hub without initialising again, hence the single
        // "Init" line and the one init call per service.
        Assert.Same(hub, Analytic.Instance);
        Assert.Equal(new[] { HubPrefix + "Init" }, log.Messages);
        Assert.Equal(new[] { typeof(GameAnalyticsProxy), typeof(FacebookAnalyticsProxy), typeof(BuiltinAnalyticsProxy) },
            hub.Providers.Select(p => p.GetType()));
        Assert.Equal(new[] { """{"call":"initialize"}""" }, ServiceJournalFiles.GameAnalyticsLines);
        // No frame has been stepped yet, so Facebook has been asked to initialise but has not
        // activated.
        Assert.Equal(new[] { """{"call":"init"}""" }, ServiceJournalFiles.FacebookLines);

        StepPast(FacebookAppEvents.InitDelay);

        Assert.Equal(new[] { """{"call":"init"}""", """{"call":"activateApp"}""" }, ServiceJournalFiles.FacebookLines);
    }

    [Fact]
    public void A_level_start_before_facebook_is_ready_is_dropped_there_and_not_sent_later_while_gameanalytics_gets_it()
    {
        var hub = Analytic.Instance;
        // Sent before Facebook is ready. The expected lines show that only the start is held back
        // there: the restart is written even ahead of "activateApp".
        hub.StartLevel("level0");
        hub.RestartLevel("level0");
        StepPast(FacebookAppEvents.InitDelay);
        hub.StartLevel("level1");

        Assert.Equal(new[]
        {
            """{"call":"init"}""",
            """{"call":"logAppEvent","eventName":"RestartLevel","parameters":{"Level":"level0"}}""",
            """{"call":"activateApp"}""",
            """{"call":"logAppEvent","eventName":"StartLevel","parameters":{"Level":"level1"}}""",
        }, ServiceJournalFiles.FacebookLines);
        // Both level starts reached GameAnalytics. The restart is not counted, since its status is
        // "Undefined".
        Assert.Equal(2, ServiceJournalFiles.GameAnalyticsLines.Count(l => l.Contains("\"status\":\"Start\"")));
    }

    [Fact]
    public void Every_resume_logs_one_activation_and_a_pause_none_even_while_facebook_still_initialises()
    {
        // Creating the hub sends the first init request, which later yields one activation.
        _ = Analytic.Instance;
        // Paused and back before the SDK is ready: the second init request is answered with the first.
        engine.Lifecycle.SetPaused(true);
        engine.Lifecycle.SetPaused(false);
        StepPast(FacebookAppEvents.InitDelay);
        // One activation belongs to the launch and one to the early resume; both arrive after the
        // same delay.
        Assert.Equal(2, Activations());

        engine.Lifecycle.SetPaused(true);
        engine.Step();
        // The pause added nothing, so the third activation below comes from the resume alone.
        Assert.Equal(2, Activations());
        engine.Lifecycle.SetPaused(false);
        engine.Step();
        Assert.Equal(3, Activations());
    }

    [Fact]
    public void Gameanalytics_drops_events_sent_before_it_is_initialised_with_a_warning()
    {
        // Calls the service directly, without the hub, to reach it before Initialize. The early
        // event is not queued: after initialisation only "Late" appears in the journal.
        GameAnalytics.NewDesignEvent("Early");
        GameAnalytics.Initialize();
        GameAnalytics.NewDesignEvent("Late");

        Assert.Equal(new[] { """{"call":"initialize"}""", """{"call":"design","eventId":"Late"}""" }, ServiceJournalFiles.GameAnalyticsLines);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Early"));
    }

    [Fact]
    public void A_journal_folder_that_cannot_be_written_costs_one_warning_and_the_events_still_reach_every_provider()
    {
        var blocked = Path.Combine(Path.GetTempPath(), $"sketchfall-blocked-{Guid.NewGuid():N}");
        // A file sits where the journal folder's parent should be, so neither the folder nor a
        // journal can be created beneath it.
        File.WriteAllText(blocked, "a file where the folder should be");
        try
        {
            // Must be set before the hub is first used, because initialising it already writes to
            // the journals. It replaces the folder set in the constructor, and files.Dispose
            // clears it again.
            ServiceJournal.Folder = Path.Combine(blocked, ServiceJournal.FolderName);
            var hub = Analytic.Instance;
            hub.FirstLaunch();
            hub.CompleteLevel("level3", 2);

            // The three hub lines are Init, FirstLaunch and CompleteLevel.
            Assert.Equal(3, log.Messages.Count(m => m.StartsWith(HubPrefix, StringComparison.Ordinal)));
            // One per service file: GameAnalytics and Facebook.
            Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("[Analytics] cannot write", StringComparison.Ordinal)));
        }
        finally
        {
            File.Delete(blocked);
        }
    }

    public void Dispose()
    {
        // The log keeps its sinks beyond one test, so this one is taken out before the journals
        // and static services are put back.
        Log.RemoveSink(log);
        files.Dispose();
        TestGame.ResetAnalyticsServices();
        Analytic.ResetForTests();
    }

    /// <summary>
    /// With two dollar signs, single braces are literal JSON and only double braces insert a value.
    /// </summary>
    private static string Design(string id) => $$"""{"call":"design","eventId":"{{id}}"}""";

    private static string AppEvent(string name) => $$"""{"call":"logAppEvent","eventName":"{{name}}"}""";

    private static int Activations() => ServiceJournalFiles.FacebookLines.Count(l => l == """{"call":"activateApp"}""");

    /// <summary>
    /// Returns the hub with Facebook initialised, for tests that expect events to reach both
    /// services; the assert stops them early if the delay was not covered.
    /// </summary>
    private Analytic ReadyHub()
    {
        var hub = Analytic.Instance;
        StepPast(FacebookAppEvents.InitDelay);
        Assert.True(FacebookAppEvents.IsInitialized);
        return hub;
    }

    /// <summary>
    /// Turns the delay into frames at 60 a second, rounded up, plus one so that it has surely
    /// passed: a delay of 1 s gives 61 frames.
    /// </summary>
    private void StepPast(TimeSpan delay) => engine.Step((int)Math.Ceiling(delay.TotalSeconds * 60) + 1);
}
