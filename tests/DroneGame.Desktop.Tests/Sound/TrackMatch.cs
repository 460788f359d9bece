namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// Where a stretch of a known track lies in a recording, how closely the recording follows it, and at
/// what gain it was played. Matching the loudness of short blocks makes the measure independent of
/// when the program happened to start the track, so two runs compare stretch for stretch.
/// </summary>
/// <param name="RecordingBlock">The recording's block where the stretch begins.</param>
/// <param name="Correlation">Pearson correlation of the block loudness (RMS) of recording and track, up to 1.</param>
/// <param name="Gain">RMS of the recording over the stretch divided by the track's RMS over it.</param>
/// <param name="Rms">RMS of the recording over the stretch.</param>
internal readonly record struct TrackMatch(int RecordingBlock, double Correlation, double Gain, double Rms)
{
    /// <summary>Finds the blocks <paramref name="from"/> to <paramref name="from"/> + <paramref name="count"/> of the track in the recording.</summary>
    /// <param name="recording">Block energies of the recording.</param>
    /// <param name="track">Block energies of the track, with blocks of the same length.</param>
    public static TrackMatch Find(double[] recording, double[] track, int from, int count)
    {
        if (from < 0 || count < 2 || from + count > track.Length) throw new ArgumentOutOfRangeException(nameof(count), "the stretch lies outside the track");
        if (recording.Length < count) throw new ArgumentException($"the recording ({recording.Length} blocks) is shorter than the stretch ({count})", nameof(recording));
        var wanted = Loudness(track, from, count);
        var heard = Loudness(recording, 0, recording.Length);
        var best = new TrackMatch(0, double.NegativeInfinity, 0, 0);
        for (int at = 0; at + count <= heard.Length; at++)
        {
            double c = Pearson(heard.AsSpan(at, count), wanted);
            if (c > best.Correlation) best = best with { RecordingBlock = at, Correlation = c };
        }
        double recorded = Recording.Rms(recording.AsSpan(best.RecordingBlock, count));
        double played = Recording.Rms(track.AsSpan(from, count));
        return best with { Gain = played > 0 ? recorded / played : 0, Rms = recorded };
    }

    private static double[] Loudness(double[] energies, int from, int count)
    {
        var rms = new double[count];
        for (int i = 0; i < count; i++) rms[i] = Math.Sqrt(energies[from + i]);
        return rms;
    }

    private static double Pearson(ReadOnlySpan<double> a, ReadOnlySpan<double> b)
    {
        double meanA = 0, meanB = 0;
        for (int i = 0; i < a.Length; i++)
        {
            meanA += a[i];
            meanB += b[i];
        }
        meanA /= a.Length;
        meanB /= b.Length;
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            double da = a[i] - meanA, db = b[i] - meanB;
            ab += da * db;
            aa += da * da;
            bb += db * db;
        }
        return aa > 0 && bb > 0 ? ab / Math.Sqrt(aa * bb) : 0;
    }
}
