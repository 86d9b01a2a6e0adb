using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>Marks a screen that carries the banner: the banner is asked for whenever the screen appears.</summary>
public sealed class ShowBannerWhenEnable : Behaviour
{
    protected override void OnEnable() => AdmobManager.Instance?.ShowBanner();
}
