namespace Quendral3D.Legacy;

/// <summary>A striped beam, stretched to whatever the level needs.</summary>
[Named]
public sealed class Bar : LevelPiece
{
    public Bar() => Add(new ModelView(ModelLibrary.Get("ArcadeBar")));

    [Named]
    public void InitializeBar(Vector3 spawnScale, Color backgroundColor)
    {
        Revive();
        LocalScale = spawnScale;
    }

    [Named]
    public void DestroyBar() => Retire();
}
