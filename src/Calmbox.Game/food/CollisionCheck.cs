using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A water zone: while inside it, things tagged "Tag1" sink and things tagged "Tag2" float up, every physics step.</summary>
public sealed class CollisionCheck : Component, ITriggerEnter, ITriggerStay
{
    public const float SinkStep = 0.08f, FloatStep = 0.05f;

    // The log line of each tag, made once: the zone writes it every physics step.
    private static readonly Dictionary<string, string> TagLines = new();

    public void OnTriggerEnter(Collider other) => Push(other);

    public void OnTriggerStay(Collider other) => Push(other);

    private void Push(Collider other)
    {
        var tag = other.GameObject.Tag;
        if (!TagLines.TryGetValue(tag, out var line)) TagLines[tag] = line = "Tagggg" + tag;
        Log.Write(line);
        var at = other.Transform.Position;
        if (tag == "Tag1")
        {
            other.Transform.Position = new System.Numerics.Vector3(at.X, at.Y - SinkStep, 0f);
            Log.Write("Coliiiiiiiiiiiiiiiiiiiiiiiiiiiiii sink");
        }
        else if (tag == "Tag2")
        {
            other.Transform.Position = new System.Numerics.Vector3(at.X, at.Y + FloatStep, 0f);
            Log.Write("Coliiiiiiiiiiiiiiiiiiiiiiiiiiiiii float");
        }
    }
}
