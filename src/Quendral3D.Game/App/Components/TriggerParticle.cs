/*
 * Maps five methods without parameters, numbered from 1, onto the effects in the order the
 * constructor received them.
 */
namespace Quendral3D.Game.App;

/// <summary>Up to five effects that an animation sets off by number.</summary>
[Named]
public sealed class TriggerParticle(params Particles[] particleSystems) : Node
{
    [Named]
    public void TriggerParticleSystem1() => Trigger(1);

    [Named]
    public void TriggerParticleSystem2() => Trigger(2);

    [Named]
    public void TriggerParticleSystem3() => Trigger(3);

    [Named]
    public void TriggerParticleSystem4() => Trigger(4);

    [Named]
    public void TriggerParticleSystem5() => Trigger(5);

    /// <summary>
    /// Number 1 plays index 0; a number beyond the effects given finds null and plays nothing.
    /// </summary>
    private void Trigger(int number) => particleSystems.ElementAtOrDefault(number - 1)?.Play();
}
