/*
 * Writes a journal entry for each Connect, carrying the store type current at that moment and the
 * mode fixed at construction, so SetAppStoreType must come before Connect to show in it.
 */
namespace Sketchfall.Platform.Analytics;

/// <summary>One Tenjin SDK instance: the store it reports installs for, and connects.</summary>
public sealed class TenjinClient
{
    private readonly ServiceJournal journal;
    private readonly bool testMode;

    internal TenjinClient(ServiceJournal journal, bool testMode)
    {
        this.journal = journal;
        this.testMode = testMode;
    }

    /// <summary>
    /// Until SetAppStoreType runs, this is the enum's zero value.
    /// </summary>
    public AppStoreType AppStoreType { get; private set; }

    public void SetAppStoreType(AppStoreType storeType) => AppStoreType = storeType;

    public void Connect() => journal.Write("connect", ("appStoreType", AppStoreType.ToString()), ("mode", testMode ? "test" : "live"));
}
