namespace Quendral3D.Engine;

/// <summary>A label whose letters are filled with bands of colour that can roll upwards.</summary>
public class GradientLabel(string text = "", float fontSize = 0) : Label(text, fontSize)
{
    private const int Strips = 32;

    /// <summary>From the bottom up, and round to the first again. Without colours this is a plain label.</summary>
    public IReadOnlyList<Color> Gradient { get; set; } = [];

    /// <summary>How many times the gradient fits into the height of the text.</summary>
    public float GradientScale { get; set; } = 1;

    /// <summary>Rounds of the gradient that pass in a second.</summary>
    public float GradientSpeed { get; set; }

    private protected override void DrawText(Painter painter, Sprite text, Rect place)
    {
        if (Gradient.Count == 0)
        {
            base.DrawText(painter, text, place);
            return;
        }

        float roll = (float)(Time.Unscaled * GradientSpeed % 1);
        for (int i = 0; i < Strips; i++)
        {
            float stop = Maths.Repeat((float)i / Strips * GradientScale - roll, 1) * Gradient.Count;
            var color = Color.Lerp(Gradient[(int)stop % Gradient.Count], Gradient[((int)stop + 1) % Gradient.Count], stop % 1);
            var strip = Rect.Between(place.At(new Vector2(0, (float)i / Strips)), place.At(new Vector2(1, (i + 1f) / Strips)));
            painter.DrawCropped(text, place, strip, new Ink(color * Tint));
        }
    }
}
