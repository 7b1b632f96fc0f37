namespace Quendral3D.Engine;

/// <summary>The system's clipboard while a window is open, and else a text that lasts as long as the process.</summary>
public static class Clipboard
{
    private static string _text = "";

    public static string Text
    {
        get => System?.Read() ?? _text;
        set
        {
            _text = value;
            System?.Write(value);
        }
    }

    internal static (Func<string> Read, Action<string> Write)? System { get; set; }
}
