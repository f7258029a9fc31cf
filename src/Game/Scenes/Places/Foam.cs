namespace Dandeh.Game.Scenes.Places;

/// <summary>Lather that covers the car in the bay and is rinsed off from the tail to the nose.</summary>
public sealed class Foam : Component
{
    const int Blobs = 90;
    const float Seconds = 2.6f;

    /// <summary>Metres: half a car's length, its sills, and its roof above them.</summary>
    const float Reach = 2.1f, Sill = 0.3f, Roof = 1.15f;

    /// <summary>Shares of the whole time: until a blob has swollen, and for it to run off.</summary>
    const float Swell = 0.06f, RunOff = 0.25f;

    public required AudioSource Water;

    readonly List<(SpriteRenderer Blob, Vector2 Place, float Size)> blobs = [];
    float progress = 1;

    public void Sweep()
    {
        progress = 0;
        Water.Play();
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Blobs; i++)
        {
            var along = 2f * i / Blobs - 1;
            var place = new Vector2(along * Reach, Sill + Rng.Range(0, Roof * (1 - 0.65f * along * along)));
            var blob = new SpriteRenderer { Sprite = Content.Load<Sprite>("places/foam"), Order = short.MaxValue, Hidden = true };
            Node.Add(new Node("Blob") { LocalEuler = new(0, 0, Rng.Range(0f, 360)) }.With(blob));
            blobs.Add((blob, place, Rng.Range(0.35f, 0.65f)));
        }
    }

    protected override void OnFrame()
    {
        if (progress >= 1)
            return;
        progress = MathF.Min(progress + Clock.Delta / Seconds, 1);
        foreach (var (blob, place, size) in blobs)
        {
            var rinsedAt = Maths.Lerp(RunOff, 1 - RunOff, (place.X / Reach + 1) / 2);
            var gone = Maths.Clamp01((progress - rinsedAt) / RunOff);
            blob.Node.LocalPosition = new(place.X, place.Y * (1 - gone * gone), 0);
            blob.Node.LocalScale = new(size * Maths.Clamp01(progress / Swell) * (1 - gone / 2));
            (blob.Color, blob.Hidden) = (Color.White.WithAlpha(1 - gone), gone >= 1);
        }
        Water.Volume = Maths.Clamp01((1 - progress) / RunOff);
        if (progress >= 1)
            Water.Stop();
    }
}
