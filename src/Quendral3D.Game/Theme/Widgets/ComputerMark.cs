namespace Quendral3D.Game.Theme;

/// <summary>
/// The little robot just after the name of a computer player or team, so that nobody takes one for a person. The name gives up
/// room for it on its right, so that a long one is cut before the mark rather than under it.
/// </summary>
public sealed class ComputerMark : Picture
{
    private const float SizeInEms = 1.2f;
    private const float GapInEms = 0.2f;

    // Letters stand a little below the middle of their line, on the baseline.
    private const float DropInEms = 0.06f;

    // A label's letters are this share of its height when it gives no size of its own.
    private const float EmsOfHeight = 0.82f;

    private readonly float _em;

    private ComputerMark(float em) : base("icons/computer") => (Anchor, _em) = (Anchor.Left, em);

    private float Room => _em * (SizeInEms + GapInEms);

    /// <summary>Shows the name of a player or team in a label, with the mark after it when a computer plays it.</summary>
    public static void ShowName(Label label, string id, string name)
    {
        label.Text = ComputerIds.ShownName(id, name);
        var mark = label.Children.OfType<ComputerMark>().FirstOrDefault();
        if (ComputerIds.IsComputer(id) == mark is not null)
            return;

        if (mark is null)
        {
            mark = label.Add(new ComputerMark(label.FontSize > 0 ? label.FontSize : label.Height * EmsOfHeight));
            Resize(label, -mark.Room);
        }
        else
        {
            Resize(label, mark.Room);
            mark.Destroy();
        }
    }

    /// <summary>The same with the mark among the letters, for a name in a sentence; for a label without <see cref="Label.Plain"/>.</summary>
    public static string Inline(string id, string name) =>
        Label.Escape(ComputerIds.ShownName(id, name)) + (ComputerIds.IsComputer(id) ? " <sprite=icons/computer>" : "");

    protected override void Arrange()
    {
        if (Parent is not Label name)
            return;

        var text = name.PreferredSize;
        float em = Math.Min(text.Y, _em), size = em * SizeInEms;
        float textEnd = (name.Rect.Width - text.X) * (int)name.Align / 2 + text.X;
        float middle = (name.Rect.Height - text.Y) * (0.5f - (int)name.VerticalAlign / 2f);
        Box = (textEnd + em * GapInEms + size / 2, middle - em * DropInEms, size, size);
    }

    // Keeps the left edge where it is, whatever the pivot.
    private static void Resize(Label label, float change) =>
        (label.X, label.Width) = (label.X + label.Pivot.X * change, label.Width + change);
}
