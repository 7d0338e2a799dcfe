namespace Sketchfall.Audio.Music;

/// <summary>
/// A chord of a progression: the notes the accompaniment voices and the bass's root and fifth.
/// <see cref="Expand"/> turns a rhythm template into a step pattern for this chord.
/// </summary>
public sealed record Chord(string[] Voicing, string Root, string Fifth)
{
    /// <summary>
    /// In the template "c" becomes the whole voicing, "R" the root, "5" the fifth, "1" to "4" one voice
    /// (lowest first); other tokens stay as they are.
    /// </summary>
    public string Expand(string template) => string.Join(' ', template
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(token => token switch
        {
            "c" => string.Join('+', Voicing),
            "R" => Root,
            "5" => Fifth,
            "1" or "2" or "3" or "4" => Voicing[token[0] - '1'],
            _ => token,
        }));
}
