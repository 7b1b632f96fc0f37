namespace Quendral3D.Game.App;

/// <summary>A view in a recycling list.</summary>
public interface IVeskScrollPoolItem
{
    /// <summary>Shows the item at an index; the same view is set up again and again as the list scrolls.</summary>
    void Setup(int index);
}
