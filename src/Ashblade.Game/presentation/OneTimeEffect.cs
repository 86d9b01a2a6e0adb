using Ashblade.Engine;

namespace Ashblade.Game;

/// <summary>An effect object that animation events show and hide.</summary>
public sealed class OneTimeEffect : Behaviour
{
    public Sprite? startSprite;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);
}
