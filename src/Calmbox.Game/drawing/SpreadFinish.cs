using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The spreading toys' finish: once the paint covers nearly all it can (<see cref="Covered"/>), sparkles burst over
/// the picture with a cheer and the colour choices hop, offering the next colour. A fresh start (the paint wiped
/// by a new pick) can finish again.
/// </summary>
public sealed class SpreadFinish : Component
{
    public const float Covered = 0.8f;

    public ClippedPaint paint;
    public ParticleSystem sparkles;
    public AudioSource cheer;
    public Transform[] choices = [];

    public bool Finished { get; private set; }

    protected override void Update()
    {
        if (paint == null) return;
        float painted = paint.PaintedFraction;
        if (Finished)
        {
            if (painted <= 0f) Finished = false;
            return;
        }
        if (painted < Covered) return;
        Finished = true;
        sparkles?.Play();
        cheer?.Play();
        for (int i = 0; i < choices.Length; i++)
            choices[i].PunchScale(new Vector3(0.25f), 0.6f, 3, 0.6f).SetDelay(0.15f + i * 0.08f);
    }
}
