namespace CorlaModule.Utility;

/// <summary>Normally distributed random numbers.</summary>
public static class GaussianRandom
{
    const int RandomTryCount = 500;

    static Random Rand => field ??= Randomness.Create();

    /// <summary>A number of mean 0 and standard deviation 1, by the Box-Muller transform.</summary>
    public static double NextNormal()
    {
        // A draw can be 0 but never 1, so this keeps the logarithm finite.
        double u1 = 1 - Rand.NextDouble();
        double u2 = 1 - Rand.NextDouble();
        return Math.Sqrt(-2 * Math.Log(u1)) * Math.Sin(Math.Tau * u2);
    }

    public static double Next(double mean, double stdDeviation) => NextNormal() * stdDeviation + mean;

    /// <summary>A number strictly between the bounds; the mean, wherever it lies, when none turns up.</summary>
    public static double NextClamped(double mean, double stdDeviation, double min, double max)
    {
        for (int i = 0; i < RandomTryCount; i++)
        {
            double value = Next(mean, stdDeviation);
            if (min < value && value < max)
                return value;
        }

        return mean;
    }
}
