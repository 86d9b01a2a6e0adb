using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>The strip at the bottom of the screen that shows the house banner.</summary>
public sealed class HouseBannerView : Behaviour
{
    public UiImage? picture;
    public UiText? headline;
    public UiText? line;

    private HouseBanner? owner;

    public bool IsShowing => owner is not null && GameObject.ActiveSelf;

    internal void Show(HouseBanner banner, HousePromo promo)
    {
        owner = banner;
        picture?.Sprite = promo.Picture;
        headline?.Text = promo.Headline;
        line?.Text = promo.Line;
        GameObject.SetActive(true);
    }

    /// <summary>Hero <paramref name="heroId"/> was just bought: a banner advertising it changes to another ad at once.</summary>
    public void HeroBought(int heroId)
    {
        if (owner is not null && owner.ReplaceHero(heroId) && owner.Promo is { } promo)
        {
            Show(owner, promo);
        }
    }

    internal void Hide(HouseBanner banner)
    {
        if (owner is not null && owner != banner)
        {
            return;
        }
        owner = null;
        GameObject.SetActive(false);
    }
}
