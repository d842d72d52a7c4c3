/*
 * Builds a headless world with one particle system and checks where its particles are born for a
 * given EmitWidth and object scale. Emitter sets up and steps the world, and the theory reads the
 * positions of the living particles.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public class ParticleEmitWidthTests
{
    private static ParticleSystem Emitter(float width, float scaleX = 1f)
    {
        var host = new HeadlessHost();
        ParticleSystem rain = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Rain");
            o.Transform.LocalPosition = new Vector3(3f, 10f, 0f);
            o.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
            rain = o.AddComponent<ParticleSystem>();
            rain.EmissionRate = 300f;
            // Without speed the particles stay where they were born, so their later positions
            // still show the emission line.
            rain.Speed = 0f;
            rain.EmitWidth = width;
        });
        host.Step(10);
        return rain;
    }

    /// <summary>
    /// The half span is width * scaleX / 2 around the object's x of 3: for 8 and 0.5 it is 2, so x
    /// must lie between 1 and 5 and spread over more than 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(8f, 1f, 4f)]
    [InlineData(8f, 0.5f, 2f)]
    public void Particles_start_along_a_line_of_the_width_on_the_object_x_axis(float width, float scaleX, float halfSpan)
    {
        var rain = Emitter(width, scaleX);
        var xs = new List<float>();
        foreach (var p in rain.Particles)
        {
            if (!p.Alive) continue;
            xs.Add(p.Position.X);
            Assert.Equal(10f, p.Position.Y, 4);
        }
        Assert.True(xs.Count > 50);
        Assert.InRange(xs.Min(), 3f - halfSpan - 1e-4f, 3f + 1e-4f);
        Assert.InRange(xs.Max(), 3f - 1e-4f, 3f + halfSpan + 1e-4f);
        if (halfSpan > 0f) Assert.True(xs.Max() - xs.Min() > halfSpan, "the particles spread across the line");
    }
}
