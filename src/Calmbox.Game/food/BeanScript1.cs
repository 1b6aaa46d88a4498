using System.Numerics;

namespace Calmbox.Toys;

/// <summary>The left-hand pod: its beans are tagged "Bean".</summary>
public sealed class BeanScript1 : BeanPod
{
    public int hitcount2;
    protected override ref int Taken => ref hitcount2;
    protected override string BeanTag => "Bean";
    protected override int TemplateIndex => 1;
    protected override Vector3 RefillAt => new(-1.63f, 0.68f, 0f);
}
