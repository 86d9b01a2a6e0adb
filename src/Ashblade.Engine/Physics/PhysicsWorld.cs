namespace Ashblade.Engine;

/// <summary>2D physics of a world: bodies, colliders, contacts and ray casts. (Filled in by the physics module.)</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt)
    {
        _ = _world;
        _ = dt;
    }
}