using System.Numerics;

using Ashblade.Engine;

namespace Ashblade.Desktop;

/// <summary>
/// World units to design pixels for one camera: the camera's position is the screen centre, y points up in the
/// world and down on the screen. At orthographic size 3.6 one unit is 100 pixels.
/// </summary>
internal readonly struct WorldView
{
    public WorldView(Vector2 cameraPosition, float orthographicSize)
    {
        CameraPosition = cameraPosition;
        PixelsPerUnit = Input.DesignHeight / (2f * Math.Max(orthographicSize, 0.001f));
    }

    public static WorldView For(Camera? camera)
    {
        if (camera is null)
        {
            return new WorldView(Vector2.Zero, Camera.DefaultOrthographicSize);
        }
        Vector3 p = camera.Transform.Position;
        return new WorldView(new Vector2(p.X, p.Y), camera.OrthographicSize);
    }

    public Vector2 CameraPosition { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Design pixels with the origin at the top left.</summary>
    public Vector2 ToDesign(Vector2 world) => new(
        (Input.DesignWidth * 0.5f) + ((world.X - CameraPosition.X) * PixelsPerUnit),
        (Input.DesignHeight * 0.5f) - ((world.Y - CameraPosition.Y) * PixelsPerUnit));
}
