using CsCheck;

namespace Stormgrow.Engine.Tests.Fuzz;

/// <summary>
/// How many cases a fuzz property runs and from which seed. CI runs a fixed seed; a longer local
/// campaign sets STORMGROW_FUZZ_ITER (cases per property) and STORMGROW_FUZZ_SEED ("random" for a
/// fresh seed each run, or a seed CsCheck printed for a failure to replay it).
/// </summary>
public static class FuzzRun
{
    public const string FixedSeed = "6Gt-mCkXFTk1";

    public static long Iterations =>
        long.TryParse(Environment.GetEnvironmentVariable("STORMGROW_FUZZ_ITER"), out long n) && n > 0 ? n : 10_000;

    public static string? Seed => Environment.GetEnvironmentVariable("STORMGROW_FUZZ_SEED") switch
    {
        null or "" => FixedSeed,
        "random" => null,
        string given => given,
    };

    /// <summary>Runs <paramref name="property"/> on one thread (the engine host is process-wide).</summary>
    public static void Check(Gen<byte[]> gen, Action<byte[]> property) =>
        gen.Sample(property, seed: Seed, iter: Iterations, threads: 1, print: ContentMutator.Describe);

    public static void Check<T>(Gen<T> gen, Action<T> property, Func<T, string> print) =>
        gen.Sample(property, seed: Seed, iter: Iterations, threads: 1, print: print);
}
