using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// When made, the object hops along an arc from <see cref="JumpFrom"/> to where it was placed, in its parent's
/// coordinates (<see cref="local"/>), in the world's (<see cref="global"/>) or both; at the end it can start a
/// particle effect, play a sound, switch objects on and off and send a message.
/// </summary>
public sealed class JumpOver : Component
{
    public Vector3 JumpFrom;
    public float delay;
    public float time_ = 0.05f;
    public bool local;
    public bool global = true;
    public ParticleSystem EndParticle;
    public AudioSource StartSound, EndSound;
    public Vector3 JumpTo;
    public float fpower;
    public int ijump;
    public GameObject SetActiveObject, SetFalseObject;
    public GameObject TargetObject;
    public string Message;

    protected override void Start()
    {
        if (local)
        {
            JumpTo = Transform.LocalPosition;
            Transform.LocalPosition = JumpFrom;
            Transform.LocalJump(JumpTo, fpower, ijump, time_).SetDelay(delay).OnStart(started).OnComplete(completed);
        }
        if (global)
        {
            JumpTo = Transform.Position;
            Transform.Position = JumpFrom;
            Transform.Jump(JumpTo, fpower, ijump, time_).SetDelay(delay).OnStart(started).OnComplete(completed);
        }
    }

    public void started() => StartSound?.Play();

    public void completed()
    {
        EndParticle?.Play();
        EndSound?.Play();
        SetActiveObject?.SetActive(true);
        SetFalseObject?.SetActive(false);
        if (TargetObject != null && !string.IsNullOrEmpty(Message)) TargetObject.SendMessage(Message);
    }
}
