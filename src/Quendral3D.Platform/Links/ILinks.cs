namespace Quendral3D.Platform;

/// <summary>Hands over the links that the game was launched with or receives while it runs.</summary>
public interface ILinks
{
    /// <summary>Sets the one listener of a kind. Links wait until there is one, and those waiting are delivered at once.</summary>
    void Listen(LinkKind kind, Action<string> onLink);

    /// <summary>Answers in a later frame, with a short link or an error text.</summary>
    void Shorten(LinkComponents components, Action<string> onLink, Action<string> onError);
}
