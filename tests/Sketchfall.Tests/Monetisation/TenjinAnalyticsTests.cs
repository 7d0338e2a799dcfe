/*
 * Checks what the Tenjin and Facebook services journal as the game starts, pauses and resumes. One
 * test drives the whole game through TestGame, the other puts TenjinAnalytics alone on a bare
 * engine fixture. Both open ServiceJournalFiles before they boot or step, then compare the lines
 * it reads back.
 */
using Sketchfall.Monetisation;
using Sketchfall.Platform.Analytics;
using Sketchfall.Tests.Platform;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

public class TenjinAnalyticsTests
{
    private const string TestConnect = """{"call":"connect","appStoreType":"GooglePlay","mode":"test"}""";
    private const string Activation = """{"call":"activateApp"}""";

    [Fact]
    public void The_game_connects_on_its_first_frame_and_each_resume_brings_one_activation_and_one_connect()
    {
        using var game = new TestGame();
        using var files = new ServiceJournalFiles();
        game.BootToPlay();
        Assert.Equal(new[] { TestConnect }, ServiceJournalFiles.TenjinLines);
        // Facebook may come up after play begins, so the baseline is counted once it is
        // initialised and holds any start-up activation.
        game.StepUntil(() => FacebookAppEvents.IsInitialized);
        var activations = ServiceJournalFiles.FacebookLines.Count(l => l == Activation);

        for (var resume = 1; resume <= 2; resume++)
        {
            game.Engine.Lifecycle.SetPaused(true);
            game.Step(30);
            // Thirty paused frames must add nothing: on the first pass the count is still 1, and
            // it becomes 2 on the frame after the resume.
            Assert.Equal(resume, ServiceJournalFiles.TenjinLines.Count);
            game.Engine.Lifecycle.SetPaused(false);
            game.Step();
            Assert.Equal(Enumerable.Repeat(TestConnect, resume + 1), ServiceJournalFiles.TenjinLines);
            Assert.Equal(activations + resume, ServiceJournalFiles.FacebookLines.Count(l => l == Activation));
        }
    }

    [Fact]
    public void A_key_connects_live_and_is_never_written()
    {
        const string key = "K7Q2M9X4B1N8V5C3Z6L0P2R4T6Y8W1E3";
        using var files = new ServiceJournalFiles();
        var fixture = new EngineFixture();
        // The key is set before the first step because the component connects on that frame;
        // having one turns the journalled mode from test to live.
        fixture.Create("Attribution").AddComponent<TenjinAnalytics>().apiKey = key;
        fixture.Engine.Step();

        Assert.Equal(new[] { """{"call":"connect","appStoreType":"GooglePlay","mode":"live"}""" }, ServiceJournalFiles.TenjinLines);
        Assert.DoesNotContain(key, File.ReadAllText(Tenjin.JournalPath!));
    }
}
