using System.Globalization;
using Microsoft.Extensions.Configuration;
using Sketchfall.Platform.Ads;
using Sketchfall.Platform.Logging;

namespace Sketchfall.Monetisation;

/// <summary>
/// The ad and attribution services' settings, read once at start: environment variables (SKETCHFALL_AD_SDK_KEY and
/// the others) over the JSON file services.json in the data folder, whose keys are the same names in lower case
/// without the prefix. Every value is checked for its form; one of the wrong form is reported by its name, never by
/// its value, and its service stays off. With no ad settings at all the ads run on the test account.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";
    public const string EnvironmentPrefix = "SKETCHFALL_";
    public const string SdkKeyName = "AD_SDK_KEY";
    public const string InterstitialIdName = "AD_INTERSTITIAL_ID";
    public const string BannerIdName = "AD_BANNER_ID";
    public const string RewardedIdName = "AD_REWARDED_ID";
    public const string TenjinApiKeyName = "TENJIN_API_KEY";
    public const string LoadLatencyName = "AD_LOAD_LATENCY_SECONDS";
    public const string FillRateName = "AD_FILL_RATE";
    public const string FailDisplayName = "AD_FAIL_DISPLAY";

    private ServiceSettings(AdAccount? ads, string? tenjinApiKey, MediationSettings mediation)
    {
        Ads = ads;
        TenjinApiKey = tenjinApiKey;
        Mediation = mediation;
    }

    /// <summary>The settings the game started with; the host replaces them at start-up.</summary>
    public static ServiceSettings Current { get; set; } = Defaults();

    /// <summary>The account to serve ads for; null keeps the ad service off.</summary>
    public AdAccount? Ads { get; }

    /// <summary>The attribution service's key, checked; null when absent or of the wrong form.</summary>
    public string? TenjinApiKey { get; }

    /// <summary>How the stand-in network behaves (latency, fill, forced display failures).</summary>
    public MediationSettings Mediation { get; }

    /// <summary>No settings anywhere: the test account, the default network behaviour, no attribution key.</summary>
    public static ServiceSettings Defaults() => new(AdAccount.Test, null, new MediationSettings { IsTestMode = true });

    /// <summary>Reads the environment and the data folder's settings file.</summary>
    public static ServiceSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        IConfiguration configuration;
        try
        {
            configuration = new ConfigurationBuilder()
                .AddJsonFile(path, optional: true, reloadOnChange: false)
                .AddEnvironmentVariables(EnvironmentPrefix)
                .Build();
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            // The parser's message names the line and position, not the text.
            Log.Error($"Settings file {path} cannot be read ({e.GetType().Name}); the ad and attribution services stay off");
            return new ServiceSettings(null, null, new MediationSettings());
        }
        return FromConfiguration(configuration);
    }

    public static ServiceSettings FromConfiguration(IConfiguration configuration)
    {
        var ads = ReadAccount(configuration);
        var tenjin = Value(configuration, TenjinApiKeyName);
        if (tenjin != null && !SettingForm.TenjinApiKey.Matches(tenjin))
        {
            Refuse(TenjinApiKeyName, SettingForm.TenjinApiKey, "attribution stays off");
            tenjin = null;
        }
        var failDisplay = ReadFailDisplay(configuration);
        var mediation = new MediationSettings(failDisplay)
        {
            IsTestMode = ads?.IsTest == true,
            LoadLatencySeconds = ReadNumber(configuration, LoadLatencyName, MediationSettings.DefaultLoadLatencySeconds, 0, 60),
            FillRate = ReadNumber(configuration, FillRateName, MediationSettings.DefaultFillRate, 0, 1),
        };
        return new ServiceSettings(ads, tenjin, mediation);
    }

    /// <summary>How a setting is named to the player: its environment variable and its key in the file.</summary>
    public static string Describe(string name) => $"{EnvironmentPrefix}{name} ({name.ToLowerInvariant()} in {FileName})";

    private static AdAccount? ReadAccount(IConfiguration configuration)
    {
        (string Name, SettingForm Form)[] wanted =
        [
            (SdkKeyName, SettingForm.SdkKey),
            (InterstitialIdName, SettingForm.AdUnitId),
            (BannerIdName, SettingForm.AdUnitId),
            (RewardedIdName, SettingForm.AdUnitId),
        ];
        var values = wanted.Select(w => Value(configuration, w.Name)).ToArray();
        if (values.All(v => v == null)) return AdAccount.Test;
        var valid = true;
        for (var i = 0; i < wanted.Length; i++)
        {
            if (values[i] == null)
            {
                Log.Error($"Setting {Describe(wanted[i].Name)} is missing while other ad settings are given; the ad service stays off");
                valid = false;
            }
            else if (!wanted[i].Form.Matches(values[i]!))
            {
                Refuse(wanted[i].Name, wanted[i].Form, "the ad service stays off");
                valid = false;
            }
        }
        return valid ? new AdAccount(values[0]!, values[1]!, values[2]!, values[3]!) : null;
    }

    private static AdUnitKind[] ReadFailDisplay(IConfiguration configuration)
    {
        var text = Value(configuration, FailDisplayName);
        if (text == null) return [];
        var kinds = new List<AdUnitKind>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (part.Equals("interstitial", StringComparison.OrdinalIgnoreCase)) kinds.Add(AdUnitKind.Interstitial);
            else if (part.Equals("rewarded", StringComparison.OrdinalIgnoreCase)) kinds.Add(AdUnitKind.Rewarded);
            else Log.Warning($"Setting {Describe(FailDisplayName)} names a unit other than interstitial or rewarded; that part is ignored");
        }
        return kinds.ToArray();
    }

    private static double ReadNumber(IConfiguration configuration, string name, double fallback, double min, double max)
    {
        var text = Value(configuration, name);
        if (text == null) return fallback;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max) return value;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Setting {0} must be a number from {1} to {2}; {3} is used", Describe(name), min, max, fallback));
        return fallback;
    }

    private static void Refuse(string name, SettingForm form, string consequence) =>
        Log.Error($"Setting {Describe(name)} has the wrong form ({form.Description} expected); {consequence}");

    /// <summary>A set, non-empty value; an empty variable counts as not set.</summary>
    private static string? Value(IConfiguration configuration, string name) => configuration[name] is { Length: > 0 } value ? value : null;
}
