namespace Dandeh.Game.Driving;

/// <summary>Sounds when the body on its node touches something at more than walking pace.</summary>
public sealed class scraping : Component
{
    public required AudioSource audioSource;
    public AudioClip? scrapeSound;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > 2)
            audioSource.PlayOneShot(scrapeSound);
    }
}
