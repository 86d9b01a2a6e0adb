using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes.Duel;

/// <summary>A picture that hides itself a moment after it is shown.</summary>
public sealed class HideAfter : Behaviour
{
    public float seconds = 0.5f;

    private float left;

    protected override void OnEnable() => left = seconds;

    protected override void Update()
    {
        left -= Time.DeltaTime;
        if (left <= 0f)
        {
            GameObject.SetActive(false);
        }
    }
}
