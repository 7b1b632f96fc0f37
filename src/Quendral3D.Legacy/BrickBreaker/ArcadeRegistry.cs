namespace Quendral3D.Legacy;

/// <summary>The arcade's place in the registry, which the game itself never asks for.</summary>
[Hook]
public static class ArcadeRegistry
{
    extension(ControllerManager registry)
    {
        /// <summary>The registry's table of block templates, made below it on first use, so that it ends with the registry.</summary>
        public BlockPrefabController BlockPrefabController
        {
            [Hook]
            get => registry.Children.OfType<BlockPrefabController>().FirstOrDefault() ?? registry.Add(new BlockPrefabController());
        }
    }
}
