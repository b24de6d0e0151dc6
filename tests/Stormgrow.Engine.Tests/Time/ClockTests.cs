/*
 * Steps the host once with a time scale that is NaN, infinite or negative, and checks that the
 * clock treats it as 0.
 */
namespace Stormgrow.Engine.Tests.Time;

public sealed class ClockTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-2f)]
    public void UnusableTimeScaleStopsScaledTimeInsteadOfCorruptingIt(float scale)
    {
        host.Time.TimeScale = scale;
        host.Step(0.05f);
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.Equal(0f, host.Time.DeltaTime);
        Assert.Equal(0f, host.Time.Time);
        // Unscaled time ignores the scale, so it still advances by the whole step.
        Assert.Equal(0.05f, host.Time.UnscaledTime, 1e-6f);
    }
}
