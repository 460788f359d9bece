using System.Diagnostics;
using System.Text;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>A recorder of a sink's monitor: raw PCM from its output into memory until it is stopped.</summary>
internal sealed class SinkRecorder : IDisposable
{
    private readonly Process _process;
    private readonly MemoryStream _pcm = new();
    private readonly StringBuilder _errors = new();
    private readonly Task _reading;
    private readonly int _sampleRate;
    private readonly int _channels;
    private Recording? _recording;

    public SinkRecorder(ProcessStartInfo start, int sampleRate, int channels)
    {
        _sampleRate = sampleRate;
        _channels = channels;
        _process = Process.Start(start) ?? throw new InvalidOperationException("the recorder did not start");
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_errors) _errors.AppendLine(e.Data);
        };
        _process.BeginErrorReadLine();
        _reading = Task.Run(Read);
    }

    /// <summary>Bytes recorded so far.</summary>
    public long Length
    {
        get { lock (_pcm) return _pcm.Length; }
    }

    /// <summary>
    /// Waits until sound data arrives: the monitor only starts delivering a moment after the recorder
    /// connects, and what plays before that is lost.
    /// </summary>
    public void WaitUntilLive(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (Length == 0)
        {
            if (_process.HasExited) throw new InvalidOperationException($"the recorder ended with {_process.ExitCode}: {Errors}");
            if (clock.Elapsed > timeout) throw new TimeoutException($"the recorder got no sound data within {timeout.TotalSeconds} s: {Errors}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Stops the recorder and gives what it recorded (whole frames only).</summary>
    public Recording Stop()
    {
        if (_recording is not null) return _recording;
        ProcessStop.ById(_process);
        _reading.Wait(TimeSpan.FromSeconds(5));
        byte[] bytes;
        lock (_pcm) bytes = _pcm.ToArray();
        _recording = Recording.FromS16(bytes, _sampleRate, _channels);
        return _recording;
    }

    private string Errors
    {
        get { lock (_errors) return _errors.ToString().Trim(); }
    }

    private void Read()
    {
        var stream = _process.StandardOutput.BaseStream;
        var buffer = new byte[64 * 1024];
        try
        {
            int n;
            while ((n = stream.Read(buffer, 0, buffer.Length)) > 0)
                lock (_pcm) _pcm.Write(buffer, 0, n);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // the recorder was stopped while data was on the way
        }
    }

    public void Dispose()
    {
        ProcessStop.ById(_process);
        _process.Dispose();
    }
}
