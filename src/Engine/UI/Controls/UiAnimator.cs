namespace DroneGame.Engine.UI;

/// <summary>Built-in animations the animator can play.</summary>
public enum UiAnimationKind { Blink, Shake, Pulse }

/// <summary>
/// A small stand-in for authored UI animations: bool parameters, each bound to a built-in animation of
/// the object (blink its graphics, shake it sideways, pulse its size). An animation plays while its
/// parameter is true and the animator is running, on game time; turning the parameter off puts the object
/// back, while disabling the animator (or its object) leaves the object as the animation last set it.
/// </summary>
public sealed class UiAnimator : Component
{
    [OwnState]
    private sealed class Clip
    {
        public string Parameter = "";
        public UiAnimationKind Kind;
        public float Period;
        public float Amplitude;
        public float Time;
    }

    private readonly List<(string Name, bool Value)> _parameters = new();
    private readonly List<Clip> _clips = new();
    private readonly List<UiGraphic> _graphics = new();

    /// <summary>Binds a parameter to an animation; period in seconds, amplitude in canvas units (shake) or as a fraction of the size (pulse).</summary>
    public UiAnimator Bind(string parameter, UiAnimationKind kind, float period = 0.5f, float amplitude = 0f)
    {
        if (amplitude == 0f) amplitude = kind == UiAnimationKind.Shake ? 8f : 0.1f;
        _clips.Add(new Clip { Parameter = parameter, Kind = kind, Period = period > 0 ? period : 0.5f, Amplitude = amplitude });
        return this;
    }

    public void SetBool(string name, bool value)
    {
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (_parameters[i].Name != name) continue;
            if (_parameters[i].Value == value) return;
            _parameters[i] = (name, value);
            Changed(name, value);
            return;
        }
        _parameters.Add((name, value));
        Changed(name, value);
    }

    /// <summary>A parameter's value; false when it was never set.</summary>
    public bool GetBool(string name)
    {
        foreach (var p in _parameters)
            if (p.Name == name) return p.Value;
        return false;
    }

    protected internal override void OnFrame()
    {
        float dt = World.Time.DeltaTime;
        for (int i = 0; i < _clips.Count; i++)
        {
            var clip = _clips[i];
            if (!GetBool(clip.Parameter)) continue;
            clip.Time += dt;
            Apply(clip, false);
        }
    }

    private void Changed(string name, bool value)
    {
        foreach (var clip in _clips)
        {
            if (clip.Parameter != name) continue;
            clip.Time = 0;
            if (!value) Apply(clip, true);
        }
    }

    private void Apply(Clip clip, bool rest)
    {
        float phase = clip.Time / clip.Period;
        switch (clip.Kind)
        {
            case UiAnimationKind.Blink:
            {
                _graphics.Clear();
                Owner.GetAllInChildren(_graphics);
                float alpha = rest || (long)(phase * 2) % 2 == 0 ? 1f : 0f;
                foreach (var g in _graphics) g.AnimationAlpha = alpha;
                break;
            }
            case UiAnimationKind.Shake:
                UiRect.Of(Owner).AnimationOffset = rest ? default : new System.Numerics.Vector2(clip.Amplitude * MathF.Sin(phase * MathF.Tau), 0f);
                break;
            case UiAnimationKind.Pulse:
                UiRect.Of(Owner).AnimationScale = rest ? 1f : 1f + clip.Amplitude * 0.5f * (1f - MathF.Cos(phase * MathF.Tau));
                break;
        }
    }
}
