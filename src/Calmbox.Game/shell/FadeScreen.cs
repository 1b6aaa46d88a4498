using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Fades the loading picture ("Panel/LoadingImg" and its "Image") out or in; scene events call it.</summary>
public sealed class FadeScreen : Component
{
    public const string PicturePath = "Panel/LoadingImg";
    public const string InnerPath = "Panel/LoadingImg/Image";

    public void FadeOutLoadingScreen(float time) => FadeTo(0f, time);
    public void FadeInLoadingScreen(float time) => FadeTo(1f, time);

    private void FadeTo(float alpha, float time)
    {
        foreach (var path in new[] { PicturePath, InnerPath })
            if (Transform.Find(path)?.GameObject.GetComponent<Image>() is { } image)
                image.TweenAlpha(alpha, time);
    }
}
