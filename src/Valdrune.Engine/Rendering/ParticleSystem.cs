/*
 * Simulates a pool of particles and works out their colour, size and culling bounds. Tick picks
 * one of two time steps for Advance, which ages and moves the live particles and then, while
 * playing, turns elapsed time into calls to Emit. Live particles fill the first count slots of the
 * array, in no fixed order. Stopping ends emission, yet particles already out keep ageing unless
 * cleared.
 */
using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// A simple emitter: a rate and bursts, particles thrown in a cone around the object's up axis, fading
/// from start to end colour and size. Particles live in world space and follow game time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public Sprite? sprite;
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float emissionRate = 10f;
    public int burstCount;
    public float startLifetime = 1f;
    public float startSpeed = 1f;
    public float speedJitter = 0.3f;
    public float startSize = 0.2f;
    public float endSize = 0.05f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0);
    /// <summary>Half-angle of the emission cone, degrees; 180 throws in every direction.</summary>
    public float coneAngle = 25f;
    public float shapeRadius;
    public Vector2 gravity;
    public float drag;
    public float maxSpin;
    public int maxParticles = 200;
    public bool useUnscaledTime;

    [NotCopied] private Particle[] particles = Array.Empty<Particle>();
    [NotCopied] private int count;
    [NotCopied] private bool playing;
    [NotCopied] private float clock;
    [NotCopied] private float emitDebt;
    [NotCopied] private uint seed = 0x9E3779B9;

    public bool isPlaying => playing;
    public int particleCount => count;
    /// <summary>
    /// A view of the live slots, not a copy: read it before the next step or emission changes them.
    /// </summary>
    public ReadOnlySpan<Particle> live => particles.AsSpan(0, count);

    internal override int textureId => sprite?.texture.id ?? NoTexture;

    internal override void Switched(bool on)
    {
        base.Switched(on);
        // Both tests let a system switched off midway carry on when switched back on, instead of
        // bursting again.
        if (on && playOnAwake && !playing && count == 0) Play();
    }

    public void Play()
    {
        playing = true;
        clock = 0;
        emitDebt = 0;
        if (burstCount > 0) Emit(burstCount);
    }

    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Advances the system by <paramref name="seconds"/> at once (fast-forward), in 0.02 s steps.</summary>
    public void Simulate(float seconds)
    {
        for (var t = 0f; t < seconds; t += TimeState.FixedStep) Advance(MathF.Min(TimeState.FixedStep, seconds - t));
    }

    public void Emit(int n)
    {
        if (particles.Length < maxParticles) Array.Resize(ref particles, maxParticles);
        var origin = transform.position;
        var up = transform.up;
        var baseAngle = MathF.Atan2(up.Y, up.X);
        // At the cap the rest of the request is dropped, not owed to a later step.
        for (var i = 0; i < n && count < maxParticles; i++)
        {
            var a = baseAngle + (Next() * 2 - 1) * coneAngle * (MathF.PI / 180f);
            var speed = startSpeed * (1 + (Next() * 2 - 1) * speedJitter);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var lossy = MathF.Abs(transform.lossyScale.X);
            // The start point lies along the particle's own direction, up to shapeRadius out;
            // lifetimes range from 0.8 to 1.2 times startLifetime.
            particles[count++] = new Particle
            {
                position = new Vector2(origin.X, origin.Y) + dir * shapeRadius * Next(),
                velocity = dir * speed * lossy,
                lifetime = startLifetime * (0.8f + 0.4f * Next()),
                startSize = startSize * lossy,
                angle = Next() * 360f,
                spin = (Next() * 2 - 1) * maxSpin,
            };
        }
    }

    internal void Tick(float unscaled, float scaled) => Advance(useUnscaledTime ? unscaled : scaled);

    private void Advance(float dt)
    {
        if (dt <= 0) return;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap, and i steps back so that the moved one is
                // advanced in this step too.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity += gravity * dt;
            // Dividing by a factor above 1 slows the particle without ever reversing it, however
            // long the step.
            if (drag > 0) p.velocity /= 1 + drag * dt;
            p.position += p.velocity * dt;
            p.angle += p.spin * dt;
        }
        if (!playing) return;
        clock += dt;
        if (!loop && clock >= duration)
        {
            playing = false;
            return;
        }
        // Fractions carry over: at 10 a second, a 0.02 s step adds 0.2, so about every fifth step
        // emits one.
        emitDebt += emissionRate * dt;
        var whole = (int)emitDebt;
        if (whole > 0)
        {
            emitDebt -= whole;
            Emit(whole);
        }
    }

    public Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.age / p.lifetime);

    /// <summary>
    /// The particle's startSize was scaled at emission, whereas endSize takes the emitter's present
    /// scale.
    /// </summary>
    public float SizeOf(in Particle p) => p.startSize + (endSize * MathF.Abs(transform.lossyScale.X) - p.startSize) * (p.age / p.lifetime);

    private float Next()
    {
        // xorshift: cheap, and each emitter repeats itself exactly from run to run
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        // The low 24 bits over 2^24 give 0 up to but not including 1. The seed must stay nonzero,
        // since xorshift maps zero to zero.
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    public override Rect bounds
    {
        get
        {
            var p = transform.position;
            // The 1.3 factor leaves room over the longest lifetime, 1.2 times startLifetime; the
            // defaults give 1.3 × 1.3 + 0.2 = 1.89.
            var reach = startSpeed * (1 + speedJitter) * startLifetime * 1.3f + startSize + shapeRadius + gravity.Length() * startLifetime * startLifetime;
            return new Rect(p.X - reach, p.Y - reach, 2 * reach, 2 * reach);
        }
    }
}
