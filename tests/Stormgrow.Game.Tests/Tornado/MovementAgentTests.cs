/*
 * Moves one MovementAgent frame by frame and checks where its legs end, how fast it walks, how far
 * it strays and when following stops. The constructor counts completion callbacks in a shared
 * field, and Frames is the clock of the tests. One last test samples GradientNoise directly,
 * without the agent.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class MovementAgentTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly MovementAgent agent;
    private int completed;

    public MovementAgentTests()
    {
        agent = new GameObject("Rival").AddComponent<MovementAgent>();
        agent.onMovementCompleted = () => completed++;
        host.Step(1f / 60f);
    }

    private void Frames(int n)
    {
        // Move takes no frame time, so each call is paired with one host step of 1/60 s; the speed
        // and time limits below count on that pairing.
        for (int i = 0; i < n; i++)
        {
            host.Step(1f / 60f);
            agent.Move();
        }
    }

    [Fact]
    public void A_leg_to_the_start_itself_completes_on_the_same_frame()
    {
        agent.Transform.Position = new Vector3(3f, 0f, 4f);
        agent.MoveTo(new Vector3(3f, 0f, 4f));
        Frames(1);
        Assert.False(agent.isMoving);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(MovementAgent.MovementMode.Linear)]
    [InlineData(MovementAgent.MovementMode.Noise)]
    public void A_leg_ends_exactly_at_its_target_never_faster_than_the_speed(MovementAgent.MovementMode mode)
    {
        agent.currentMode = mode;
        agent.MoveTo(new Vector3(6f, 0f, 0f));
        int frames = 0;
        // The cap of 600 frames makes a leg that never arrives fail the assertion below instead of
        // looping forever.
        while (agent.isMoving && frames < 600)
        {
            var before = agent.Transform.Position;
            Frames(1);
            frames++;
            Assert.True(Vector3.Distance(before, agent.Transform.Position) <= agent.speed / 60f + 1e-4f, $"frame {frames}");
        }
        Assert.False(agent.isMoving);
        Assert.Equal(new Vector3(6f, 0f, 0f), agent.Transform.Position);
        Assert.Equal(1, completed);
        // A straight leg takes its length over the speed; a wavy one is longer, walked at the same pace.
        if (mode == MovementAgent.MovementMode.Linear) Assert.InRange(frames, 119, 121);
        else Assert.InRange(frames, 119, 240);
    }

    [Fact]
    public void The_noise_path_strays_sideways_only_within_its_amplitude()
    {
        agent.currentMode = MovementAgent.MovementMode.Noise;
        agent.MoveTo(new Vector3(0f, 0f, 12f));
        float widest = 0f;
        for (int i = 0; i < 230 && agent.isMoving; i++)
        {
            Frames(1);
            widest = MathF.Max(widest, MathF.Abs(agent.Transform.Position.X));
            Assert.Equal(0f, agent.Transform.Position.Y);
        }
        Assert.True(widest <= agent.noiseAmplitude);
    }

    [Fact]
    public void Following_ends_after_six_seconds_in_a_leg_mode_and_still_arrives_at_the_last_target()
    {
        var quarry = new GameObject("Quarry").Transform;
        quarry.Position = new Vector3(100f, 0f, 0f);
        agent.MoveTo(new Vector3(50f, 0f, 50f));
        agent.FollowTo(quarry);
        // 355 frames are 5.92 s and ten more make 6.08 s, so the two checks bracket the six
        // seconds. The callback then fires although the agent is still moving, so completion here
        // does not mean arrival.
        Frames(355);
        Assert.Equal(0, completed);
        Assert.Equal(MovementAgent.MovementMode.Follow, agent.currentMode);
        Frames(10);
        Assert.Equal(1, completed);
        Assert.NotEqual(MovementAgent.MovementMode.Follow, agent.currentMode);
        Assert.True(agent.isMoving);

        // The arrival test keeps the last MoveTo target while following.
        agent.targetPosition = agent.Transform.Position + new Vector3(0.05f, 0f, 0f);
        agent.FollowTo(quarry);
        // The quarry is still far away, so only the target 0.05 units ahead can end this leg
        // within one frame and raise the count to 2.
        Frames(1);
        Assert.False(agent.isMoving);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void The_noise_field_is_smooth_and_within_zero_to_one()
    {
        for (float x = -5f; x < 5f; x += 0.37f)
        {
            for (float y = -5f; y < 5f; y += 0.01f)
            {
                float a = GradientNoise.Sample(x, y), b = GradientNoise.Sample(x, y + 0.01f);
                Assert.InRange(a, 0f, 1f);
                // Neighbouring samples are 0.01 apart, so this limits the slope to about 5 per
                // unit.
                Assert.True(MathF.Abs(a - b) < 0.05f);
            }
        }
        // A constant field would pass the range and smoothness checks, so two distant points must
        // also differ.
        Assert.NotEqual(GradientNoise.Sample(0.3f, 0.3f), GradientNoise.Sample(3.3f, 1.7f));
    }

    public void Dispose() => host.Dispose();
}
