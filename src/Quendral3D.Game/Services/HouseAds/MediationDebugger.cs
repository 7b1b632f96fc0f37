/*
 * Shows a debug overlay with one card per ad unit. The constructor builds the cards through Row,
 * which also stores the labels that change in _rows; Update then rewrites those labels from the
 * live units.
 */
namespace Quendral3D.Game.Services;

/// <summary>Lists every ad unit with its state, as that changes.</summary>
public sealed class MediationDebugger : ServiceOverlay
{
    private readonly List<(HouseMediation.AdUnit Unit, Badge State, Label Creative)> _rows = [];

    public MediationDebugger(HouseMediation mediation) : base("Ad Debugger", height: 2100)
    {
        string keywords = mediation.Keywords.Count > 0 ? string.Join(", ", mediation.Keywords) : "none";
        Window.Add(new BodyText($"Network: {HouseMediation.Network}\nKeywords: {keywords}", TextSize.Caption)
        {
            Box = (0, 700, 1500, 220),
        });
        // The spread runs Row for the units at once, so _rows is filled before the first Update. A
        // unit added to the mediation later gets no card.
        Node[] rows = [.. mediation.Units.Select(Row)];
        Window.Add(new Column { Anchor = Anchor.Top, Pivot = new(0.5f, 1), Y = -520, Spacing = 40, Children = rows });
    }

    protected override void Update()
    {
        foreach (var (unit, state, creative) in _rows)
            (state.Text, creative.Text) = ($"{unit.State}", $"Unit: {unit.Id}\nCreative: {unit.Card?.Id ?? "none"}");
    }

    private Card Row(HouseMediation.AdUnit unit)
    {
        // Both labels start empty and get their text from Update.
        var state = new Badge("", Palette.Blue) { Pivot = new(1, 0.5f), Position = new(-60, -110) };
        var creative = new BodyText("", TextSize.Caption) { Box = (0, -70, 1420, 220), Align = TextAlign.Left };
        _rows.Add((unit, state, creative));
        var format = new BodyText($"{unit.Format}", TextSize.Heading) { Box = (-260, 110, 900, 170), Align = TextAlign.Left };
        return new Card { Size = new(1560, 440), Children = [format, state, creative] };
    }
}
