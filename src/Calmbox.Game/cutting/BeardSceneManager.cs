using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The beard-tug game: after Start a countdown runs over the digit sprites; every release of the primary button
/// tugs the beard down a notch, and pulling it all the way down before the count ends wins.
/// </summary>
public sealed class BeardSceneManager : Component
{
    public const float Notch = 0.035f;

    public Sprite[] Digits = Array.Empty<Sprite>();
    public float post = 3.1f;
    public bool tapppStart;
    public bool successs;
    public bool tapping;

    /// <summary>Raised when the countdown ends, with whether the beard came off.</summary>
    public event Action<bool> Finished;

    /// <summary>Raised at once when the release that takes the beard off comes, before the countdown ends.</summary>
    public event Action Won;

    public void StartX()
    {
        if (tapppStart) return; // one countdown at a time
        tapppStart = true;
        StartSequence(Countdown());
        tapping = true;
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.NextFrame;
        var display = Scene.Find("0 (1)")?.GetComponent<SpriteRenderer>();
        for (int n = Digits.Length; n >= 1; n--)
        {
            Log.Write("I " + n);
            if (display != null) display.Sprite = Digits[n - 1];
            yield return Wait.Seconds(1f);
        }
        yield return Wait.Seconds(1f);
        if (successs)
        {
            Log.Write("won");
            tapping = false;
            var win = Scene.FindIncludingInactive("dpp");
            if (win != null && win.Transform.ChildCount > 0) win.Transform.GetChild(0).GameObject.SetActive(true);
            Hide("Beard-Lines");
        }
        else
        {
            Log.Write("Lost");
            var lost = Scene.Find("PanelLOST");
            if (lost != null) lost.Transform.LocalScale = Vector3.One;
            Hide("Beard-Lines");
            tapping = false;
        }
        Finished?.Invoke(successs);
    }

    protected override void Update()
    {
        if (Input.GetButtonDown("Fire1")) Log.Write("Fire1 down");
        if (!tapppStart || !Input.GetButtonUp("Fire1")) return;
        Log.Write("Fire1");
        if (post > 0f && tapping && !successs)
        {
            post -= Notch;
            var beard = Scene.Find("Beard");
            if (beard != null) beard.Transform.Position = new Vector3(0, post, 0);
            Scene.Find("Click2")?.GetComponent<AudioSource>()?.Play();
        }
        else if (post <= 0f && !successs && tapping)
        {
            Log.Write("Won");
            Hide("Beard-Lines");
            successs = true;
            tapping = false;
            Won?.Invoke();
        }
    }

    private void Hide(string name)
    {
        var target = Scene.Find(name);
        if (target != null) target.Transform.LocalScale = Vector3.Zero;
    }
}
