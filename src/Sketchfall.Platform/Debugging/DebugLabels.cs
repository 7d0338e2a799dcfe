using System.Text;

namespace Sketchfall.Platform.Debugging;

/// <summary>Turns member and type names into labels: "ShowMediationDebugger" reads "Show mediation debugger".</summary>
public static class DebugLabels
{
    /// <summary>Words split at case changes and digits, lower-cased but for acronyms ("ForceAdFailure" → "Force ad failure", "ResetSDKKey" → "Reset SDK key").</summary>
    public static string Readable(string name)
    {
        var words = Words(name.Trim('_'));
        if (words.Count == 0) return name;
        var label = new StringBuilder();
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            var isAcronym = word.Length > 1 && word.All(c => !char.IsLetter(c) || char.IsUpper(c));
            if (!isAcronym) word = i == 0 ? char.ToUpperInvariant(word[0]) + word[1..].ToLowerInvariant() : word.ToLowerInvariant();
            if (i > 0) label.Append(' ');
            label.Append(word);
        }
        return label.ToString();
    }

    private static List<string> Words(string name)
    {
        var words = new List<string>();
        var start = 0;
        for (var i = 1; i <= name.Length; i++)
        {
            if (i < name.Length && !StartsWord(name, i)) continue;
            var word = name[start..i].Trim('_');
            if (word.Length > 0) words.Add(word);
            start = i;
        }
        return words;
    }

    private static bool StartsWord(string name, int i)
    {
        char previous = name[i - 1], current = name[i];
        if (current == '_') return true;
        if (char.IsDigit(current)) return !char.IsDigit(previous);
        if (!char.IsUpper(current)) return char.IsDigit(previous);
        // An upper-case letter starts a word after a lower-case one, and ends an acronym when a lower-case one follows.
        return !char.IsUpper(previous) || i + 1 < name.Length && char.IsLower(name[i + 1]);
    }
}
