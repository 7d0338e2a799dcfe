/*
 * Turns the verdicts into one table, a row each in the order given, and writes it to the console
 * in one call once complete. Numbers use the invariant culture, so the output is the same under
 * any locale. A figure that is absent, or a count or length of zero, shows as a dash.
 */
using System.Globalization;
using Spectre.Console;

namespace Sketchfall.Tools.ValidateLevels;

/// <summary>The table of a run: one row per level with its figures, and on failure every reason.</summary>
internal static class ResultTable
{
    public static void Write(IAnsiConsole console, IReadOnlyList<LevelVerdict> verdicts)
    {
        var table = new Table().Border(TableBorder.Rounded)
            .AddColumn("Level").AddColumn("Pack").AddColumn("Idea").AddColumn(new TableColumn("Cakes").RightAligned())
            .AddColumn(new TableColumn("Hint").RightAligned()).AddColumn(new TableColumn("Fair").RightAligned())
            .AddColumn(new TableColumn("Random").RightAligned()).AddColumn(new TableColumn("Win s").RightAligned())
            .AddColumn("Hash").AddColumn("Result");
        foreach (var v in verdicts)
        {
            var plan = v.Plan;
            // Cells go by position and must keep the order of the columns above. Packs count from
            // zero, so pack 0 prints as 1.
            table.AddRow(
                Cell(plan.Level.ToString(CultureInfo.InvariantCulture)),
                Cell((plan.Pack + 1).ToString(CultureInfo.InvariantCulture)),
                Cell(plan.Idea),
                Cell(plan.Cakes.ToString(CultureInfo.InvariantCulture)),
                Cell(plan.HintLength > 0 ? plan.HintLength.ToString("0.0", CultureInfo.InvariantCulture) : "-"),
                Cell(v.Variants > 0 ? $"{v.VariantsWon}/{v.Variants}" : "-"),
                Cell(v.RandomWinRate is { } rate ? rate.ToString("0.0%", CultureInfo.InvariantCulture) : "-"),
                Cell(v.SecondsToWin is { } seconds ? seconds.ToString("0.00", CultureInfo.InvariantCulture) : "-"),
                Cell(LevelVerdict.Short(v.Hash)),
                v.Proven ? new Markup("[green]proven[/]") : new Markup("[red]FAILED[/] " + string.Join("\n", v.Reasons).EscapeMarkup()));
        }
        console.Write(table);
    }

    /// <summary>
    /// Text prints its string literally, so square brackets are not read as markup; the Result cell
    /// uses Markup and must escape its reasons.
    /// </summary>
    private static Text Cell(string text) => new(text);
}
