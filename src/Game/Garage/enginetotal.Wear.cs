namespace Dandeh.Game.Garage;

public sealed partial class enginetotal
{
    const float HalfWorn = 0.501f, BadlyWorn = 0.7501f;

    /// <summary>The share of its power that an engine keeps in each band of wear, and its chance per tuned frame of a stumble.</summary>
    static readonly (float From, float To, float Power, Color Gauge, float Chance, float Stumble)[] Bands =
    [
        (0, 0.25f, 1, Color.White, 0, 0),
        (0.25f, 0.5f, 0.8f, new(1, 0.827f, 0), 0.01f, 20),
        (HalfWorn, 0.75f, 0.5f, Orange, 0.02f, 50),
        (BadlyWorn, 1, 0.35f, Color.Red, 0.07f, 50),
    ];

    /// <summary>Each fires in every frame from its level of wear on.</summary>
    public readonly Signal damage25 = new(), damage50 = new(), damage75 = new(), onMaxEngDamage = new();

    public Image? damageField, bodydamageField;
    public Label? damageindText, bodydamageindText;

    /// <summary>Their nodes are active while the engine is that worn.</summary>
    public AudioSource? damage50Sound, damage75Sound;

    public float currentDamage;

    /// <summary>A frame's wear at a high frame rate can be less than a step of a worn engine's float.</summary>
    Remainder wear;

    /// <summary>The colour and the size of the exhaust's smoke, as wear makes them.</summary>
    public (Color Color, float Size) ExhaustSmoke { get; private set; } = (new(1, 1, 1, 0.2f), 1);

    /// <summary>The amounts are per tuned frame.</summary>
    void Wear(float strain, Node checkLight)
    {
        var heat = currentTemp * (currentTemp < 1 ? 3 : 6);
        var perFrame = nosEffect / 5000 + MathF.Abs(strain) * ((Engine.revLimiterActive ? 2e-9f : 0) + Engine.damage * heat);
        currentDamage = Engine.ComponentDamage = wear.Apply(Engine.ComponentDamage, perFrame * PerFrame.Frames, 0, 1);
        checkLight.Active = currentDamage >= HalfWorn;
        ShowDamage();
        SoundWorn();
        AnnounceWear();
        LosePower();
        for (var draw = 0; draw < drawsNow; draw++)
        {
            if (Rng.Value < 0.05f && Engine.IsRunning && Engine.RPMPercent > 0.65f && Engine.throttlePosition == 0)
                backfire.Fire();
        }
    }

    void ShowDamage()
    {
        var body = vc.damageHandler.Damage;
        damageField?.Fill = currentDamage;
        damageindText?.Set($"{currentDamage * 100:F0}%");
        bodydamageField?.Fill = body;
        bodydamageField?.Color = new(1, 1 - body, 1 - body);
        bodydamageindText?.Set($"{body * 100:F0}%");
        ExhaustSmoke = currentDamage < HalfWorn ? (new(1, 1, 1, 0.2f), 1) : (Color.Grey(currentDamage < BadlyWorn ? 1 : 0, 0.5f), 1.8f);
    }

    void SoundWorn()
    {
        damage50Sound?.Node.Active = currentDamage >= HalfWorn;
        damage50Sound?.Pitch = Maths.Clamp(Engine.RPMPercent, 0.5f, 3);
        damage50Sound?.Volume = Engine.angularVelocity <= 10 ? 0 : currentDamage >= BadlyWorn ? 1 : 0.5f;
        damage75Sound?.Node.Active = currentDamage >= BadlyWorn;
        damage75Sound?.Pitch = Engine.RPMPercent;
    }

    void AnnounceWear()
    {
        ReadOnlySpan<(float, Signal)> levels = [(0.25f, damage25), (HalfWorn, damage50), (BadlyWorn, damage75), (0.9f, onMaxEngDamage)];
        foreach (var (from, signal) in levels)
        {
            if (currentDamage >= from)
                signal.Fire();
        }
    }

    void LosePower()
    {
        // What is left in the narrow gaps between the bands.
        Engine.maxPower = 0.9f * Engine.powerNum;
        for (var draw = 0; draw < Math.Max(drawsNow, 1); draw++)
        {
            var luck = Rng.Value;
            foreach (var band in Bands)
            {
                if (currentDamage < band.From || currentDamage > band.To)
                    continue;
                Engine.maxPower = band.Power * Engine.powerNum;
                damageField?.Color = band.Gauge;
                if (draw < drawsNow && luck < band.Chance && Engine.angularVelocity >= 50)
                    Engine.angularVelocity -= band.Stumble;
            }
        }
    }
}
