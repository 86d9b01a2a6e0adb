using System.Globalization;

namespace Ashblade.Engine;

/// <summary>
/// Writes a run as a script that <see cref="InputScriptPlayer"/> plays back frame for frame: the seed, the
/// device clock at the start, each frame's real time and every key, pointer and focus change. Call
/// <see cref="RecordFrame"/> after each frame ran; it reads that frame's input as the world saw it and formats
/// into a reused buffer, so recording allocates nothing per frame.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    private static readonly string[] KeyNames = Enum.GetNames<Key>();

    private readonly TextWriter _writer;
    private readonly char[] _number = new char[64];
    private float _lastStep = HeadlessHost.FrameTime;
    private System.Numerics.Vector2 _lastPointer;
    private bool _focused = true;
    private bool _finished;

    /// <param name="writer">Where the script goes; the recorder owns and closes it.</param>
    /// <param name="clockStart">The device clock as the run starts (its UTC time and offset are written).</param>
    public RunRecorder(TextWriter writer, int seed, ManualDeviceClock clockStart, string? scene)
    {
        _writer = writer;
        _writer.WriteLine("# Ashblade replay: play back with --input");
        _writer.WriteLine($"seed {seed.ToString(CultureInfo.InvariantCulture)}");
        _writer.WriteLine($"clock {clockStart.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture)} {((int)clockStart.UtcOffset.TotalMinutes).ToString(CultureInfo.InvariantCulture)}");
        if (!string.IsNullOrWhiteSpace(scene))
        {
            _writer.WriteLine($"scene {scene}");
        }
    }

    /// <summary>Writes a line that is not a frame event (bindings in force, a note).</summary>
    public void WriteHeader(string line) => _writer.WriteLine(line);

    /// <summary>Records frame <paramref name="frame"/>, which has just run with <paramref name="realSeconds"/> of real time.</summary>
    public void RecordFrame(int frame, float realSeconds)
    {
        if (_finished)
        {
            return;
        }
        if (realSeconds != _lastStep)
        {
            _lastStep = realSeconds;
            Start(frame, "step");
            Float(realSeconds);
            _writer.WriteLine();
        }
        if (Application.IsFocused != _focused)
        {
            _focused = Application.IsFocused;
            Start(frame, _focused ? "focus on" : "focus off");
            _writer.WriteLine();
        }
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            bool down = Input.GetKeyDown(key);
            bool up = Input.GetKeyUp(key);
            if (!down && !up)
            {
                continue;
            }
            // A press and a release in one frame: their order decides whether the key is still held after it.
            bool upFirst = down && up && Input.IsHeldNext(key);
            if (up && upFirst)
            {
                KeyLine(frame, "keyup", k);
            }
            if (down)
            {
                KeyLine(frame, "keydown", k);
            }
            if (up && !upFirst)
            {
                KeyLine(frame, "keyup", k);
            }
        }
        RecordPointer(frame);
    }

    /// <summary>Writes the run's length and closes the script. Later frames are not recorded.</summary>
    public void Finish(int frames)
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        _writer.WriteLine($"frames {frames.ToString(CultureInfo.InvariantCulture)}");
        _writer.Flush();
    }

    public void Dispose()
    {
        _finished = true;
        _writer.Dispose();
    }

    private void RecordPointer(int frame)
    {
        System.Numerics.Vector2 at = Input.PointerPosition;
        bool down = Input.RawPointerDown;
        bool up = Input.PointerUp;
        if (!down && !up)
        {
            if (at != _lastPointer)
            {
                PointerLine(frame, "move", at);
            }
            return;
        }
        bool upFirst = down && up && Input.PointerHeldNext;
        if (up && upFirst)
        {
            PointerLine(frame, "up", at);
        }
        if (down)
        {
            PointerLine(frame, "down", at);
        }
        if (up && !upFirst)
        {
            PointerLine(frame, "up", at);
        }
    }

    private void KeyLine(int frame, string word, int key)
    {
        Start(frame, word);
        _writer.Write(' ');
        _writer.Write(KeyNames[key]);
        _writer.WriteLine();
    }

    private void PointerLine(int frame, string word, System.Numerics.Vector2 at)
    {
        _lastPointer = at;
        Start(frame, word);
        _writer.Write(' ');
        Double(at.X);
        _writer.Write(' ');
        Double(RecordedEvents.TopLeftY(at.Y));
        _writer.WriteLine();
    }

    private void Start(int frame, string word)
    {
        if (frame.TryFormat(_number, out int n, default, CultureInfo.InvariantCulture))
        {
            _writer.Write(_number.AsSpan(0, n));
        }
        _writer.Write(' ');
        _writer.Write(word);
    }

    private void Float(float value)
    {
        if (value.TryFormat(_number, out int n, "R", CultureInfo.InvariantCulture))
        {
            _writer.Write(' ');
            _writer.Write(_number.AsSpan(0, n));
        }
    }

    private void Double(double value)
    {
        if (value.TryFormat(_number, out int n, "R", CultureInfo.InvariantCulture))
        {
            _writer.Write(_number.AsSpan(0, n));
        }
    }
}
