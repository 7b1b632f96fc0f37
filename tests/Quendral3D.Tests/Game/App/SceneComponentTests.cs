/*
 * Puts small layout, camera, effect and movement components into a live scene, lets frames or
 * seconds pass, and reads the values they wrote to their nodes. The layout tests choose a screen
 * size before StartEngine, since the components work from the screen's proportions. The later
 * tests depend on passing time: a pooled effect's timer, and components that must go on working
 * after another scene is loaded.
 */
namespace Quendral3D.Tests;

/// <summary>The small components that scale, move and spawn.</summary>
public sealed class SceneComponentTests
{
    /// <summary>
    /// The orthographic size keeps the half-width at 5: 5 * 1920 / 1080 = 8.89 and 5 * 2340 / 1080
    /// = 10.83. The canvas grows alike, 600 * 2340 / 1920 = 731. The perspective camera stays at 60
    /// on the first screen because it scales only on ultra-wide ones; on the second, 102.72 is the
    /// vertical angle that keeps 60 degrees across.
    /// </summary>
    [Theory]
    [InlineData(1920, 600, 8.89, 60, 0)]
    [InlineData(2340, 731, 10.83, 102.72, -36)]
    public void ScalersFitTheScreen(int height, float canvasHeight, float orthographicSize, float fieldOfView, float topPanelY)
    {
        using var game = new GameDriver { ScreenSize = (1080, height) }.StartEngine();
        var canvas = Scenes.Active.Add(new Canvas { Children = [new UltraWideScreenScaler()] });
        var flat = Scenes.Active.Add(new Camera { Children = [new OrthographicCameraScaler(5)] });
        var deep = Scenes.Active.Add(
            new Camera { IsOrthographic = false, Children = [new PerspectiveCameraScaler(60) { ScaleOnlyUltraWide = true }] });
        var topPanel = canvas.Add(new Element());
        canvas.Add(new GameplayUltraWideScaler(flat, topPanel, new Element()));
        game.Frames();

        Assert.Equal((canvasHeight, topPanelY), (canvas.ReferenceResolution.Y, topPanel.Y));
        Assert.Equal(orthographicSize, flat.OrthographicSize, tolerance: 0.01);
        Assert.Equal(fieldOfView, deep.FieldOfView, tolerance: 0.01);
        Assert.Equal(10, CommonUtil.OrthographicBounds(flat).Size.X, tolerance: 0.001);
        // A perspective camera has no orthographic bounds, and the helper answers with a zero
        // size.
        Assert.Equal(Vector3.Zero, CommonUtil.OrthographicBounds(deep).Size);
        // World x = 5 is the right edge of the view, so it maps to half the canvas width of about
        // 337.5.
        Assert.Equal(337.5 / 2, CommonUtil.WorldPositionToCanvasPosition(canvas, new Vector3(5, 0, 1)).X, tolerance: 0.1);
    }

    /// <summary>
    /// 1080 / 2400 is 0.45, below the minimum of 0.5, so the offset applies; 1200 / 1600 is 0.75
    /// and nothing moves. The width of 10 becomes the parent's 300 while the height of 20 stays.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 5)]
    [InlineData(1200, 1600, 0)]
    public void LayoutHelpersShiftOnSlenderScreensAndTakeTheirParentsWidth(int width, int height, float shift)
    {
        using var game = new GameDriver { ScreenSize = (width, height) }.StartEngine();
        var arranger = new AspectRatioUIArranger { MinAspectRatio = 0.5f, Offset = new(0, 5) };
        var widened = new ResetRectParentWidth { Size = new(10, 20) };
        Scenes.Active.Add(new Canvas { Children = [arranger, new Element { Width = 300, Children = [widened] }] });
        game.Frames();

        Assert.Equal((shift, 300, 20), (arranger.Y, widened.Width, widened.Height));
    }

    [Fact]
    public void APooledEffectKeepsOnlyItsLatestTimerAndComesBackAtFullGlow()
    {
        using var game = new GameDriver().StartEngine();
        var pool = new Pool<GlowParticleSpawner>(() => new(new ParticleEffect("effects/glow") { Burst = 1 }));
        var effect = pool.Take(Scenes.Active.Add(new Canvas()));

        // Neither this stop nor the one-second timer may end the effect: at 1.5 seconds it is
        // still active, and by 2.1 the two-second timer has put it back in the pool.
        effect.StopParticle();
        effect.PlayParticle(1);
        effect.PlayParticle(2);
        effect.DecreaseGlowInGivenTime(0.5f);
        Assert.True(effect.Find<Particles>()!.IsPlaying);
        game.Pass(1.5);
        Assert.True(effect.Active);
        Assert.Equal(0.5, effect.GlowStrength, tolerance: 0.001);

        game.Pass(0.6);
        Assert.False(effect.Active);
        // The pool hands out the same object again, so the lowered glow has to be restored or it
        // would leak into the next use.
        Assert.Same(effect, pool.Take());
        Assert.Equal(1, effect.GlowStrength);
    }

    [Fact]
    public void MovingAndLastingComponentsActOnTheirNodes()
    {
        using var game = new GameDriver().StartEngine();
        Scenes.Register("Next", () => new Scene());
        var rotater = new MeshRotater(90);
        var floating = new Element { Y = 10, Size = new Vector2(3, 4), Children = [new FloatingObject(amplitude: 5, speed: MathF.PI / 2)] };
        var body = new RigidBody2D(Collider2D.Box(Vector2.One));
        var sizer = new SetBoxColliderSizeToRectSize(floating, body);
        // DontDestroy keeps this node and its children through the scene load, so the second that
        // follows is spent in the new scene.
        Scenes.Active.Add(new Node { Children = [rotater, new DontDestroy(), floating, sizer] });

        rotater.StartMeshRotate();
        Scenes.Load("Next");
        game.Pass(1);

        // 90 degrees per second for one second turns forward onto the x axis. The float follows a
        // sine: 10 + 5 * sin(π/2) = 15.
        Assert.Equal(1, rotater.Forward.X, tolerance: 0.001);
        Assert.Equal(15, floating.Y, tolerance: 0.01);
        Assert.Equal(floating.Size, body.Collider.Size);
    }
}
