namespace Dandeh.Game.Garage;

// What the fuel does to the player's engine, and the glow of its exhaust.
public sealed partial class enginetotal
{
    public readonly Signal backfire = new(), onKnock = new();

    /// <summary>The blip of a throttle that is opened sharply.</summary>
    public AudioSource? AS;

    /// <summary>The supercharger's sound, active while one is fitted.</summary>
    public Node? scs;

    public bodyPartControler? exhaustBPC;

    /// <summary>Wear per knock.</summary>
    public float knockDamage = 0.002f;

    /// <summary>The exhaust's glow, from 0 to 1, and what it gains and loses per tuned frame.</summary>
    public float currentExTemp, exausTCoef = 0.001f, exhaustCooling = 0.002f;

    float currentTrottle;

    /// <summary>True at most about one time in twelve, and never from 100 up.</summary>
    public static bool TryInvoke(int percent)
    {
        var (a, b) = (Rng.Range(0, 100), Rng.Range(0, 100));
        return percent < a && a < percent + 10 && a < b;
    }

    public static bool TryInvoke2(int percent) => Rng.Range(0, 100) > percent;

    void RunFuelEffects(carValues car)
    {
        var throttle = Engine.throttlePosition;
        var burnsNitro = Engine.nitro && throttle > 0.75f;
        if (burnsNitro && Engine.IsRunning && Engine.RPM > Engine.idleRPM - 50)
            backfire.Fire();
        if (Engine.IsRunning)
            StumbleAndKnock(car, throttle);
        GlowExhaust(throttle, heat: burnsNitro ? 10 : 1);
    }

    void StumbleAndKnock(carValues car, float throttle)
    {
        for (var draw = 0; draw < drawsNow; draw++)
        {
            if (TryInvoke((int)(car.reapAdv * 100)) && Engine.RPM > Engine.idleRPM)
            {
                Engine.angularVelocity -= 50;
                Log.Info("is reap");
            }
        }
        var opensSharply = throttle - currentTrottle > 0.3f;
        currentTrottle = throttle;
        if (!opensSharply)
            return;
        AS?.Play();
        if (!TryInvoke2((int)(car.knockAdv * 100)))
            return;
        onKnock.Fire();
        Engine.ComponentDamage += knockDamage;
        Log.Info("is knock");
    }

    void GlowExhaust(float throttle, float heat)
    {
        var glow = exhaustBPC?.brakelightrenderer;
        if (!vc.Shows(GraphicEffect.heatingEffects))
        {
            glow?.Color = Color.Clear;
            return;
        }
        var frames = PerFrame.Frames;
        if (Engine.RPMPercent > 0.7f)
            currentExTemp += heat * Engine.RPMPercent * exausTCoef * (throttle + (Engine.revLimiterActive ? 1 : 0)) * frames;
        if (throttle < 0.4f && !Engine.revLimiterActive)
            currentExTemp -= exhaustCooling * frames;
        currentExTemp = Maths.Clamp01(currentExTemp);

        // Full red, since switching the effect off has cleared that channel too.
        glow?.Color = new(1, currentExTemp, currentExTemp, currentExTemp);
    }
}
