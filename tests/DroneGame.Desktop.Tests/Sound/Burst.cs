namespace DroneGame.Desktop.Tests.Sound;

/// <summary>A run of blocks of a recording that are louder than a threshold.</summary>
internal readonly record struct Burst(int StartBlock, int Blocks)
{
    public int EndBlock => StartBlock + Blocks;

    /// <summary>The runs of blocks whose RMS exceeds <paramref name="thresholdRms"/>; runs at most <paramref name="maxGap"/> quiet blocks apart are one.</summary>
    public static List<Burst> Find(double[] energies, double thresholdRms, int maxGap = 2)
    {
        double threshold = thresholdRms * thresholdRms;
        var bursts = new List<Burst>();
        int start = -1, last = -1;
        for (int i = 0; i < energies.Length; i++)
        {
            if (energies[i] <= threshold) continue;
            if (start >= 0 && i - last - 1 > maxGap)
            {
                bursts.Add(new Burst(start, last - start + 1));
                start = -1;
            }
            if (start < 0) start = i;
            last = i;
        }
        if (start >= 0) bursts.Add(new Burst(start, last - start + 1));
        return bursts;
    }
}
