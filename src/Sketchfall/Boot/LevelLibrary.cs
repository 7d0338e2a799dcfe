using System.Text.RegularExpressions;
using Sketchfall.Play;
using Sketchfall.Platform.Scenes;
using Sketchfall.Platform.Scenes.Data;

namespace Sketchfall.Boot;

/// <summary>
/// The level scenes found in the content folder: files named level{n}.json, registered as scenes "level{n}".
/// The prefabs they use come from the folder "prefabs" beside the levels' folder.
/// </summary>
public sealed partial class LevelLibrary
{
    private readonly string folder;
    private readonly ComponentTypes types;
    private readonly PrefabLibrary prefabs;
    private readonly Dictionary<int, SceneData> parsed = new();

    public LevelLibrary(string folder, ComponentTypes types)
    {
        this.folder = folder;
        this.types = types;
        prefabs = new PrefabLibrary(Path.Combine(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)))!, "prefabs"), types);
        LevelIds = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "level*.json")
                .Select(path => LevelFile().Match(Path.GetFileName(path)))
                .Where(m => m.Success)
                .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
                .Order()
                .ToList()
            : new List<int>();
    }

    /// <summary>Numbers of the levels present, ascending.</summary>
    public IReadOnlyList<int> LevelIds { get; }

    private const string ScenePrefix = "level";

    public static string SceneName(int levelId) => ScenePrefix + levelId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True for the name of a level's scene ("level" and its number), false for the boot and main scenes.</summary>
    public static bool IsLevelScene(string sceneName) =>
        sceneName.Length > ScenePrefix.Length && sceneName.StartsWith(ScenePrefix, StringComparison.Ordinal)
        && sceneName.AsSpan(ScenePrefix.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>The level's file name, as the parser's and the level contract's messages name it.</summary>
    private static string FileName(int levelId) => SceneName(levelId) + ".json";

    public string PathOf(int levelId) => Path.Combine(folder, FileName(levelId));

    public void RegisterAll(SceneManager scenes)
    {
        foreach (var id in LevelIds)
        {
            var file = FileName(id);
            scenes.Register(
                SceneName(id),
                scene => SceneDataBuilder.Build(scene, Load(id), types, beforeWake: built => Refuse(LevelContract.CheckComposition(built, file))),
                scene => Refuse(LevelContract.CheckPlacement(scene, file)));
        }
    }

    /// <summary>The parsed level file, read once and kept, so a restart does not touch the disk.</summary>
    public SceneData Load(int levelId)
    {
        if (!parsed.TryGetValue(levelId, out var data))
        {
            data = SceneData.Parse(File.ReadAllText(PathOf(levelId)), FileName(levelId), prefabs);
            parsed[levelId] = data;
        }
        return data;
    }

    /// <summary>
    /// The game plays only what the validator would pass: a level that breaks the level contract is refused whole
    /// before its first frame, its makeup before its objects wake, its placement once they are awake.
    /// </summary>
    private static void Refuse(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0) throw new LevelContractException(problems);
    }

    [GeneratedRegex(@"^level(0|[1-9][0-9]*)\.json$")]
    private static partial Regex LevelFile();
}
