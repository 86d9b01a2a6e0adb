using System.Numerics;

namespace Ashblade.Engine;

/// <summary>An orthographic side-view camera. <see cref="OrthographicSize"/> is half the view's height in world units.</summary>
public sealed class Camera : SwitchableComponent
{
    /// <summary>720 design pixels over 7.2 units: one world unit is 100 pixels.</summary>
    public const float DefaultOrthographicSize = 3.6f;

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    public Color BackgroundColor { get; set; } = new(0.08f, 0.08f, 0.12f);

    /// <summary>Cameras draw in increasing depth order.</summary>
    public int Depth { get; set; }


    /// <summary>The first live, enabled camera (the one the host draws with).</summary>
    public static Camera? Main => World.Current?.Rendering.MainCamera;

    public float Aspect => Input.DesignWidth / (float)Input.DesignHeight;

    /// <summary>The world rectangle this camera shows.</summary>
    public Bounds ViewBounds
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Bounds(new Vector2(p.X, p.Y), new Vector2(OrthographicSize * 2f * Aspect, OrthographicSize * 2f));
        }
    }

    /// <summary>Design-pixel screen position (origin bottom-left) to world position on the z = 0 plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        Bounds view = ViewBounds;
        return new Vector2(
            view.Min.X + screen.X / Input.DesignWidth * view.Size.X,
            view.Min.Y + screen.Y / Input.DesignHeight * view.Size.Y);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        Bounds view = ViewBounds;
        return new Vector2(
            (world.X - view.Min.X) / view.Size.X * Input.DesignWidth,
            (world.Y - view.Min.Y) / view.Size.Y * Input.DesignHeight);
    }

    internal override void OnLiveChanged(bool live)
    {
        World? world = GameObject.World;
        if (world is null)
        {
            return;
        }
        if (live)
        {
            world.Rendering.AddCamera(this);
        }
        else
        {
            world.Rendering.RemoveCamera(this);
        }
    }
}
