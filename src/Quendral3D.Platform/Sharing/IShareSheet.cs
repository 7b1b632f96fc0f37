namespace Quendral3D.Platform;

/// <summary>Hands a text to the player's other applications.</summary>
public interface IShareSheet
{
    void ShareText(string title, string message, string sheetTitle);
}
