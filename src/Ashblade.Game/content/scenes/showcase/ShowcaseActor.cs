using Ashblade.Engine;

namespace Ashblade.Game.Content.Scenes;

/// <summary>The showcase ninja: turns toward a tap on either side and swishes its sword on the animation's beat.</summary>
public sealed class ShowcaseActor : Behaviour
{
    public int swings;
    public string facing = "right";
    public ParticleSystem? sparks;

    /// <summary>Animation event at the end of the swing.</summary>
    public void Swing()
    {
        swings++;
        SoundManager.Instance?.MakeMissSound();
        sparks?.Play();
    }

    protected override void Update()
    {
        bool left = Input.GetKeyDown(Key.Left);
        bool right = Input.GetKeyDown(Key.Right);
        if (Input.GetPointerDown() && Input.PointerPosition.Y > Input.ScreenHeight / 5)
        {
            right |= Input.PointerPosition.X > Input.ScreenWidth / 2;
            left |= Input.PointerPosition.X < Input.ScreenWidth / 2;
        }
        if (right && facing != "right")
        {
            Turn("right");
        }
        else if (left && facing != "left")
        {
            Turn("left");
        }
    }

    private void Turn(string side)
    {
        facing = side;
        Transform.Rotate(0f, 180f, 0f);
    }
}