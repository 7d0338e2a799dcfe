/*
 * Loads ServiceSettings from a temporary data folder and from environment variables, and checks
 * which values are accepted and what is logged about the rest. The variables belong to the whole
 * process, so the class saves and clears them before each test and restores them in Dispose. A
 * wrong form turns off the service it belongs to and is reported by the setting's name, while the
 * values themselves must stay out of the log. The load and display options fall back to defaults
 * instead.
 */
using Sketchfall.Monetisation;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.Logging;
using Xunit;

namespace Sketchfall.Tests.Monetisation;

/// <summary>The ad and attribution settings: environment over the data folder's file, each checked for its form.</summary>
public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// 86 characters in the accepted form: 5 + 81. It mixes upper and lower case, a digit, an
    /// underscore and a hyphen to cover the permitted kinds.
    /// </summary>
    private static readonly string SdkKey = "Ab3_-" + new string('k', 81);
    /// <summary>
    /// Ad unit ids are 16 lower-case hexadecimal digits.
    /// </summary>
    private const string Interstitial = "0123456789abcdef";
    private const string Banner = "fedcba9876543210";
    private const string Rewarded = "00aa11bb22cc33dd";
    /// <summary>
    /// 32 characters, upper-case letters and digits.
    /// </summary>
    private const string Tenjin = "ABCDEFGHIJKLMNOP0123456789QRSTUV";

    private static readonly string[] Variables =
    [
        "SKETCHFALL_AD_SDK_KEY", "SKETCHFALL_AD_INTERSTITIAL_ID", "SKETCHFALL_AD_BANNER_ID", "SKETCHFALL_AD_REWARDED_ID", "SKETCHFALL_TENJIN_API_KEY",
    ];

    private readonly string dataDir = Directory.CreateTempSubdirectory("sketchfall-settings-").FullName;
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the values from before the
    /// variables are cleared. An unset variable is saved as null, and setting null later removes it
    /// again.
    /// </summary>
    private readonly Dictionary<string, string?> saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public ServiceSettingsTests()
    {
        foreach (var variable in Variables) Environment.SetEnvironmentVariable(variable, null);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        foreach (var (variable, value) in saved) Environment.SetEnvironmentVariable(variable, value);
        Directory.Delete(dataDir, recursive: true);
    }

    [Fact]
    public void With_nothing_set_the_ads_run_on_the_marked_test_account_and_attribution_has_no_key()
    {
        var settings = ServiceSettings.Load(dataDir);

        Assert.Equal(AdAccount.Test, settings.Ads);
        Assert.True(settings.Mediation.IsTestMode);
        Assert.All([AdAccount.Test.InterstitialId, AdAccount.Test.BannerId, AdAccount.Test.RewardedId], id => Assert.StartsWith("7e57", id));
        Assert.Null(settings.TenjinApiKey);
        // Running on the test account is a normal state, so it logs nothing.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_environment_wins_over_the_file_and_values_of_the_right_form_are_taken()
    {
        // File keys are the variable names in lower case without the SKETCHFALL_ prefix. The SDK
        // key here also has a valid form (86 characters), so the result shows precedence and not a
        // rejected file value.
        WriteFile(new()
        {
            ["ad_sdk_key"] = new string('f', 86), ["ad_interstitial_id"] = Interstitial, ["ad_banner_id"] = Banner,
            ["ad_rewarded_id"] = Rewarded, ["tenjin_api_key"] = Tenjin, ["ad_fill_rate"] = "0.25", ["ad_fail_display"] = "rewarded",
        });
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_SDK_KEY", SdkKey);

        var settings = ServiceSettings.Load(dataDir);

        // The SDK key comes from the environment and the three ids from the file, so the two
        // sources are merged setting by setting.
        Assert.Equal(new AdAccount(SdkKey, Interstitial, Banner, Rewarded), settings.Ads);
        Assert.False(settings.Mediation.IsTestMode);
        Assert.Equal(0.25, settings.Mediation.FillRate);
        Assert.Equal([AdUnitKind.Rewarded], settings.Mediation.FailDisplay);
        Assert.Equal(Tenjin, settings.TenjinApiKey);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each value breaks the form in one way: an SDK key of 85 characters, one with a character
    /// outside the permitted set, one with a trailing line break, an id in upper case, an id of 15
    /// digits, and an id with a "g".
    /// </summary>
    public static TheoryData<string, string> WrongForms => new()
    {
        { "SKETCHFALL_AD_SDK_KEY", "Ab3_-" + new string('k', 80) },
        { "SKETCHFALL_AD_SDK_KEY", "Ab3_!" + new string('k', 81) },
        { "SKETCHFALL_AD_SDK_KEY", SdkKey + "\n" },
        { "SKETCHFALL_AD_INTERSTITIAL_ID", "0123456789ABCDEF" },
        { "SKETCHFALL_AD_BANNER_ID", "fedcba987654321" },
        { "SKETCHFALL_AD_REWARDED_ID", "00aa11bb22cc33dg" },
    };

    [Theory]
    [MemberData(nameof(WrongForms))]
    public void An_ad_setting_of_the_wrong_form_is_refused_by_name_never_by_value_and_the_ads_stay_off(string variable, string value)
    {
        // Everything starts out valid and one variable is then overwritten, so the single error
        // can only concern that one.
        SetAll();
        Environment.SetEnvironmentVariable(variable, value);

        var settings = ServiceSettings.Load(dataDir);

        Assert.Null(settings.Ads);
        var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains(variable, error);
        // Trimming matters for the row with the line break, where a logged key would otherwise go
        // unnoticed.
        Assert.DoesNotContain(log.Messages, m => m.Contains(value.Trim()) || m.Contains(SdkKey));
    }

    [Fact]
    public void A_tenjin_key_of_the_wrong_form_is_refused_by_name_and_the_ads_are_not_touched()
    {
        SetAll();
        // Lower-casing keeps the length of 32 but takes the letters out of the accepted form.
        Environment.SetEnvironmentVariable("SKETCHFALL_TENJIN_API_KEY", Tenjin.ToLowerInvariant());

        var settings = ServiceSettings.Load(dataDir);

        Assert.Null(settings.TenjinApiKey);
        Assert.NotNull(settings.Ads);
        // Single covers messages of every level, so the valid ad settings must have logged
        // nothing.
        var error = Assert.Single(log.Messages);
        Assert.Contains("SKETCHFALL_TENJIN_API_KEY", error);
        Assert.DoesNotContain(Tenjin.ToLowerInvariant(), error);
    }

    [Fact]
    public void Some_ad_settings_without_the_others_name_the_missing_ones_and_keep_the_ads_off()
    {
        // One ad setting is enough to leave the test account behind: the other three are then
        // required, and each missing one gets its own error.
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_SDK_KEY", SdkKey);

        var settings = ServiceSettings.Load(dataDir);

        Assert.Null(settings.Ads);
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("is missing")));
        Assert.DoesNotContain(log.Messages, m => m.Contains(SdkKey));
    }

    [Fact]
    public void A_settings_file_that_is_not_json_keeps_both_services_off_without_quoting_it()
    {
        // The closing brace is left out. The key inside is valid, so finding it in a message would
        // mean the file's content was quoted.
        File.WriteAllText(Path.Combine(dataDir, ServiceSettings.FileName), "{ \"ad_sdk_key\": \"" + SdkKey + "\" ");

        var settings = ServiceSettings.Load(dataDir);

        Assert.Null(settings.Ads);
        Assert.Null(settings.TenjinApiKey);
        Assert.Contains(ServiceSettings.FileName, Assert.Single(log.Messages));
        Assert.DoesNotContain(log.Messages, m => m.Contains(SdkKey));
    }

    [Fact]
    public void Network_behaviour_out_of_range_falls_back_to_the_defaults_with_a_warning_naming_the_setting()
    {
        // A negative latency, a fill rate that is not a number, and a kind that is not accepted
        // for display failure.
        WriteFile(new() { ["ad_load_latency_seconds"] = "-1", ["ad_fill_rate"] = "most", ["ad_fail_display"] = "banner" });

        var mediation = ServiceSettings.Load(dataDir).Mediation;

        Assert.Equal((MediationSettings.DefaultLoadLatencySeconds, MediationSettings.DefaultFillRate), (mediation.LoadLatencySeconds, mediation.FillRate));
        Assert.Empty(mediation.FailDisplay);
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(3, warnings.Count);
        // The warnings use the environment variable's name even though the values came from the
        // file.
        Assert.All(["SKETCHFALL_AD_LOAD_LATENCY_SECONDS", "SKETCHFALL_AD_FILL_RATE", "SKETCHFALL_AD_FAIL_DISPLAY"], name => Assert.Contains(warnings, w => w.Contains(name)));
    }

    /// <summary>
    /// Puts a valid value in all five variables, so that a test can then spoil just one.
    /// </summary>
    private static void SetAll()
    {
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_SDK_KEY", SdkKey);
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_INTERSTITIAL_ID", Interstitial);
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_BANNER_ID", Banner);
        Environment.SetEnvironmentVariable("SKETCHFALL_AD_REWARDED_ID", Rewarded);
        Environment.SetEnvironmentVariable("SKETCHFALL_TENJIN_API_KEY", Tenjin);
    }

    /// <summary>
    /// Writes the settings file that Load reads from dataDir, so it must be called before Load.
    /// </summary>
    private void WriteFile(Dictionary<string, string> values) =>
        File.WriteAllText(Path.Combine(dataDir, ServiceSettings.FileName), System.Text.Json.JsonSerializer.Serialize(values));
}
