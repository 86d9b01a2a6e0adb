using Ashblade.Engine;

namespace Ashblade.Desktop.Tests;

/// <summary>
/// A saved frame is read only after the device has finished drawing it: the software GL driver rasterises on
/// threads of its own, and a frame read too early showed bands of the clear colour over the background and the
/// buttons. The wait goes through glFinish, found through SDL; it must be found wherever a device draws.
/// </summary>
[Collection(WorldCollection.Name)]
public sealed class FrameReadbackTests
{
    [Fact]
    public void The_wait_before_a_frame_is_read_back_is_found_on_the_drawing_device()
    {
        EngineServices.ResetAll();
        _ = OffscreenCapture.Device().GraphicsDevice;
        using var log = new LogCapture();

        Assert.True(GlFinish.Available);
        GlFinish.Wait();

        Assert.Equal(0, log.Count(LogLevel.Warning));
    }
}
