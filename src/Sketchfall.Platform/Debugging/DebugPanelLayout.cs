using Sketchfall.Platform.UI;

namespace Sketchfall.Platform.Debugging;

/// <summary>
/// Lays the debug panel out for a screen: a dimmed backdrop and a card holding either every registered
/// container (its heading, values and command buttons, two to a row) or the current page's title and lines.
/// Sizes are set for a 540 × 960 screen and scale with it as the game's UI does; a panel taller than the
/// screen is shrunk to fit.
/// </summary>
public static class DebugPanelLayout
{
    public const string CloseId = "close";
    public const string BackId = "back";
    public const string PanelTitle = "Debug panel";
    public const string KeyReminder = "F1 opens and closes this panel.";

    private const float ReferenceWidth = 540f;
    private const float ReferenceHeight = 960f;
    private const float Margin = 16f;
    private const float Padding = 16f;
    private const float Gap = 10f;
    private const float HeaderHeight = 48f;
    private const float HeaderButtonWidth = 96f;
    private const float HeadingHeight = 40f;
    private const float ValueHeight = 28f;
    private const float ButtonHeight = 52f;
    private const float LineHeight = 26f;
    private const float StatusHeight = 32f;
    private const float CardRadius = 14f;
    private const float ButtonRadius = 10f;

    /// <summary>The panel's pieces in drawing order; <paramref name="status"/> is the last command's outcome, if any (else the foot names the key).</summary>
    public static IReadOnlyList<DebugPanelItem> Build(int screenWidth, int screenHeight, string? status, Action close)
    {
        var scale = Math.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        var rows = Rows(status, close);
        var contentHeight = rows.Sum(r => r.Height) + Gap * (rows.Count - 1);
        var fullHeight = contentHeight + 2 * Padding;
        var available = screenHeight / scale - 2 * Margin;
        if (fullHeight > available) scale *= available / fullHeight;

        var width = Math.Min(screenWidth / scale - 2 * Margin, ReferenceWidth - 2 * Margin);
        var left = (screenWidth / scale - width) / 2;
        var top = (screenHeight / scale - fullHeight) / 2;
        var items = new List<DebugPanelItem>
        {
            new(DebugPanelItemKind.Backdrop, new Rect(0, 0, screenWidth, screenHeight), "", 0),
            new(DebugPanelItemKind.Card, ToScreen(left, top, width, fullHeight, scale, screenHeight), "", 0) { CornerRadius = CardRadius * scale },
        };
        var y = top + Padding;
        var innerLeft = left + Padding;
        var innerWidth = width - 2 * Padding;
        foreach (var row in rows)
        {
            var cellWidth = (innerWidth - Gap * (row.Cells.Count - 1)) / row.Cells.Count;
            for (var i = 0; i < row.Cells.Count; i++)
            {
                var cell = row.Cells[i];
                if (cell == null) continue;
                var cellLeft = innerLeft + i * (cellWidth + Gap);
                var (x, w) = cell.Width is { } fixedWidth
                    ? (cell.AlignRight ? cellLeft + cellWidth - fixedWidth : cellLeft, fixedWidth)
                    : (cellLeft, cellWidth);
                items.Add(cell.Item with
                {
                    Rect = ToScreen(x, y, w, row.Height, scale, screenHeight),
                    TextSize = cell.Item.TextSize * scale,
                    CornerRadius = cell.Item.CornerRadius * scale,
                });
            }
            y += row.Height + Gap;
        }
        return items;
    }

    private static List<Row> Rows(string? status, Action close)
    {
        var rows = new List<Row>();
        var page = DebugPanel.CurrentPage;
        var closeButton = new Cell(Button(CloseId, "Close", close), HeaderButtonWidth, AlignRight: true);
        if (page == null)
        {
            rows.Add(new Row(HeaderHeight, Text(DebugPanelItemKind.Title, PanelTitle, 28), closeButton));
            AddGroups(rows);
        }
        else
        {
            rows.Add(new Row(HeaderHeight, new Cell(Button(BackId, "Back", DebugPanel.ClosePage), HeaderButtonWidth), closeButton));
            rows.Add(new Row(HeadingHeight, Text(DebugPanelItemKind.Title, page.Title, 26)));
            foreach (var line in page.Lines()) rows.Add(new Row(LineHeight, Text(DebugPanelItemKind.Line, line, 17)));
        }
        rows.Add(new Row(StatusHeight, Text(DebugPanelItemKind.Status, status ?? KeyReminder, 16)));
        return rows;
    }

    private static void AddGroups(List<Row> rows)
    {
        var groups = DebugPanel.Groups().ToList();
        if (groups.Count == 0) rows.Add(new Row(LineHeight, Text(DebugPanelItemKind.Line, "Nothing is registered.", 17)));
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            rows.Add(new Row(HeadingHeight, Text(DebugPanelItemKind.Heading, group.Title, 22)));
            var values = group.Values.Select(v => Text(DebugPanelItemKind.Value, $"{DebugLabels.Readable(v.Name)}: {v.Read()}", 17));
            AddInPairs(rows, ValueHeight, values);
            // The index keeps two registered containers of the same type apart.
            var buttons = group.Commands.Select(c => new Cell(Button($"{g}:{c.Name}", DebugLabels.Readable(c.Name), c.Run)));
            AddInPairs(rows, ButtonHeight, buttons);
        }
    }

    private static void AddInPairs(List<Row> rows, float height, IEnumerable<Cell> cells)
    {
        foreach (var pair in cells.Chunk(2)) rows.Add(new Row(height, pair[0], pair.Length > 1 ? pair[1] : null));
    }

    private static Cell Text(DebugPanelItemKind kind, string text, float size) => new(new DebugPanelItem(kind, default, text, size));

    private static DebugPanelItem Button(string id, string label, Action press) =>
        new(DebugPanelItemKind.Button, default, label, 18) { Id = id, Press = press, CornerRadius = ButtonRadius };

    private static Rect ToScreen(float left, float top, float width, float height, float scale, int screenHeight) =>
        new(left * scale, screenHeight - (top + height) * scale, width * scale, height * scale);

    /// <summary>One piece in a row; a fixed width sits at the cell's left, or its right.</summary>
    private sealed record Cell(DebugPanelItem Item, float? Width = null, bool AlignRight = false);

    /// <summary>A band of the card, split into equal cells; a null cell leaves its place empty.</summary>
    private sealed record Row(float Height, IReadOnlyList<Cell?> Cells)
    {
        public Row(float height, params Cell?[] cells) : this(height, (IReadOnlyList<Cell?>)cells) { }
    }
}
