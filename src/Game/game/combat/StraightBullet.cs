using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Combat;

/// <summary>
/// A pooled bullet's flight: aimed once at a point, it moves in that fixed line every physics step, facing the
/// point, and goes back to the pool when its lifetime ends or a hit ends it, whichever comes first. Each flight
/// ends exactly once; going back cancels the pending lifetime, so a later flight is never cut short by it.
/// </summary>
public abstract class StraightBullet : Component
{
    /// <summary>The point aimed at.</summary>
    public Vector3 target;

    /// <summary>Unit length, or zero when the bullet was aimed at its own place.</summary>
    public Vector3 m_direction;

    /// <summary>Units per second.</summary>
    public float speed;

    public float damage;

    private bool _flying;

    /// <summary>The pool tag the bullet goes back under.</summary>
    protected abstract string PoolTag { get; }

    /// <summary>Seconds of game time from the take to the end of the flight.</summary>
    protected abstract float Lifetime { get; }

    /// <summary>The name of the method that ends the flight, run as a timed call by that name.</summary>
    protected abstract string LifetimeCall { get; }

    /// <summary>Aims a bullet just taken from the pool and placed: the direction stays fixed for the whole flight.</summary>
    public void SetTarget(Vector3 _target, float _speed, float _damage)
    {
        target = _target;
        speed = _speed;
        damage = _damage;
        m_direction = MathX.NormalizeOrZero(_target - Transform.Position);
    }

    // The lifetime counts from the take: the pool switches the bullet on when it hands it out.
    protected override void OnEnable()
    {
        _flying = true;
        ScheduleCall(LifetimeCall, Lifetime);
    }

    protected override void OnDisable() => CancelCall(LifetimeCall);

    protected override void OnPhysicsStep()
    {
        Transform.Position += m_direction * (speed * World.Time.FixedDeltaTime);
        Transform.LookAt(target);
    }

    /// <summary>Ends the flight, once: back to the pool (or out of play without one). False when it had already ended.</summary>
    protected bool EndFlight()
    {
        if (!_flying)
            return false;
        _flying = false;
        CancelCall(LifetimeCall);
        if (objectPooler.Instance.IsPresent())
            objectPooler.Instance!.SetPrefab(PoolTag, Owner);
        else
            Owner.SetActive(false);
        return true;
    }
}
