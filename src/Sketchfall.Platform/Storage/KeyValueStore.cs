namespace Sketchfall.Platform.Storage;

/// <summary>
/// The store the game saves into. The host sets it once at start-up (a <see cref="FileKeyValueStore"/>
/// on the <see cref="DataFolder"/>); tests set a fresh one per test.
/// </summary>
public static class KeyValueStore
{
    private static IKeyValueStore? current;

    public static IKeyValueStore Current
    {
        get => current ?? throw new InvalidOperationException(
            "No key-value store is set: the host sets KeyValueStore.Current at start-up.");
        set => current = value;
    }
}
