namespace Ashblade.Game;

/// <summary>A demo tile that always shows its first sprite, whatever theme is asked for.</summary>
public sealed class BackgroundDemoScript : BackgroundScript
{
    public override void SetSprite(int id)
    {
        if (sprites.Length > 0)
        {
            Show(sprites[0]);
        }
    }
}
