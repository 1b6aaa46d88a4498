using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The notice panel: notices queue up and show one at a time, each for its own seconds, then a 1-second hide
/// (the animator's "show" flag drives the look) before the next one.
/// </summary>
public sealed class Toast : Component
{
    public const float HideSeconds = 1f;
    /// <summary>Room left around the text inside the background.</summary>
    public const float Padding = 30f;

    public RectTransform backgroundTransform;
    public RectTransform messageTransform;
    public static Toast instance;
    public bool isShowing;
    public Queue<ToastNotice> queue = new();

    private Animator _animator;

    /// <summary>The text on screen now, or null while nothing shows.</summary>
    public string ShowingMessage => isShowing ? Label?.Value : null;

    private Text Label => messageTransform != null ? messageTransform.GetComponent<Text>() : null;

    // A static that outlived its scene would keep that whole scene alive.
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Awake()
    {
        instance = this;
        _animator = GetComponent<Animator>();
        SetChildrenActive(false);
    }

    protected override void OnCloned() => queue = new Queue<ToastNotice>();

    public void ShowMessage(string message, float seconds)
    {
        queue.Enqueue(new ToastNotice(message, seconds));
        if (!isShowing) ShowNext();
    }

    private void ShowNext()
    {
        if (queue.Count == 0) return;
        StartSequence(Show(queue.Dequeue()));
    }

    private IEnumerator<Wait> Show(ToastNotice notice)
    {
        isShowing = true;
        if (Label != null) Label.Value = notice.Message;
        yield return Wait.NextFrame;
        if (backgroundTransform != null && Label != null)
            backgroundTransform.SizeDelta = backgroundTransform.SizeDelta with { X = TextWidth.Of(Label) + Padding };
        SetChildrenActive(true);
        if (_animator != null) _animator.SetBool("show", true);
        yield return Wait.Seconds(notice.Seconds);
        Hide();
    }

    public void Hide()
    {
        if (_animator != null) _animator.SetBool("show", false);
        Invoke(nameof(CompleteHiding), HideSeconds);
    }

    public void CompleteHiding()
    {
        SetChildrenActive(false);
        isShowing = false;
        ShowNext();
    }

    private void SetChildrenActive(bool active)
    {
        foreach (var child in Transform.Children.ToArray()) child.GameObject.SetActive(active);
    }

    internal static void ResetForTests() => instance = null;
}
