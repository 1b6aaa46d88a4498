using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The continue offer's watch button: plays a rewarded video and, when it was watched to the end, continues the run.</summary>
public sealed class ContinueOffer : Component
{
    public GamePlayManager manager;

    public void Watch()
    {
        if (manager == null) return;
        bool shown = Game.Services.Ads.ShowRewarded(watched =>
        {
            if (watched && manager != null) manager.AdShowSucessfully();
        });
        if (!shown) manager.CancleAdsShow();
    }
}
