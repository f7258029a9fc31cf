/*
 * Turns the car's paint into a code on the clipboard, puts a pasted code on the car, and brings
 * back the default paint. Export and import both go through WithServerTime, which fetches the
 * server's time, stores it in currentTime and only then calls export2 or import2. Importing and
 * unlocking meet in Apply, which replaces paint and lock together and fires Repainted. Messages go
 * through Say, whose timer clears both labels.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Dandeh.Game.Core;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Livery;

/// <summary>Copies the car's paint job as an expiring code, applies another player's, and restores the factory paint.</summary>
public sealed class eportDecal : Component
{
    const float MessageSeconds = 3;

    /// <summary>The slider's values, from 1.</summary>
    public static readonly IReadOnlyList<(string Label, Func<DateTime, DateTime> From)> Expiries =
    [
        ("expire in 5 min", now => now.AddMinutes(5)),
        ("expire in 15 min", now => now.AddMinutes(15)),
        ("expire in 30 min", now => now.AddMinutes(30)),
        ("expire in 1 hour", now => now.AddHours(1)),
        ("expire in 6 hour", now => now.AddHours(6)),
        ("expire in 12 hour", now => now.AddHours(12)),
        ("expire in 1 day", now => now.AddDays(1)),
        ("expire in 1 week", now => now.AddDays(7)),
        ("expire in 1 month", now => now.AddMonths(1)),
        ("no expiration ", now => now.AddYears(100)),
    ];

    public required carValues cv;
    public required InputField importField;
    public required Button importButon, exportButton, UnlockCar;
    public required Label errorImport, errorExport, expireText;
    public required Toggle lockDecal;
    /// <summary>
    /// Must stay within 1 and the number of Expiries: Expiry rounds the value and takes 1 off, so
    /// 3.2 picks index 2, which is 30 minutes, while 0 would fall outside the list.
    /// </summary>
    public required Slider expireSlider;

    /// <summary>Shown instead of the export button.</summary>
    public required Node carIsLocked;

    /// <summary>A whole paint job was put on the car: an open editor must read its controls anew.</summary>
    public readonly Signal Repainted = new();

    public DateTime currentTime;
    /// <summary>
    /// Also set when the paint is readable but the expiry is not, so only the result of ReadCode
    /// tells whether an import may go on.
    /// </summary>
    public decalPreset? currentImport;

    /// <summary>Asks the layers, since they are what an export takes.</summary>
    public bool lockPrem => Array.Exists(cv.DecalLayers, static layer => layer.Sprite?.Name.Contains("premium") == true);

    /// <summary>
    /// Either is enough to bar an export: the car's own flag, which unlockCar clears, or a sticker
    /// layer whose picture has "premium" in its name.
    /// </summary>
    bool IsLocked => cv.decalLock || lockPrem;

    (string Label, Func<DateTime, DateTime> From) Expiry => Expiries[Maths.RoundToInt(expireSlider.Value) - 1];

    public void export() => WithServerTime("Export", errorExport, export2).Forget();

    public void import() => WithServerTime("Import", errorImport, import2).Forget();

    public void export2()
    {
        // The stickers may have changed while the server's time was on its way.
        if (IsLocked)
            return;
        // On import, the record's decalLock is handed to Apply, so a car that takes a locked code
        // can't be exported in its turn.
        var paint = new saveCarValuesMoney { decalLock = lockDecal.IsOn };
        cv.updateNewValues();
        cv.WritePaint(paint);
        // Counts from the server's time, not the device's clock. The invariant culture keeps the
        // text the same in every language, as ParseTime expects.
        var expiry = Expiry.From(currentTime).ToString(decalPreset.DateFormat, CultureInfo.InvariantCulture);
        copyToClipBoard(new decalPreset(paint, expiry).ToCode());
    }

    public void copyToClipBoard(string code)
    {
        App.Host.Clipboard = code;
        Say(errorExport, "decal code has copied in your clipboard", Color.Green);
    }

    public void import2()
    {
        // ReadCode has to run first, because it fills currentImport for the last branch. A time
        // equal to the expiry still passes; only a later one is refused.
        if (ReadCode() is not { } expiry)
            Say(errorImport, "this code is invalid", Color.Red);
        else if (currentTime > expiry)
            Say(errorImport, "this code is expired", Color.Red);
        else
            importCodeToCar(currentImport!);
    }

    public void importCodeToCar(decalPreset job)
    {
        Apply(job.Paint, job.Paint.decalLock);
        Say(errorImport, "paintjob has been applied to your car", Color.Green);
    }

    /// <summary>
    /// The lock goes off only together with the paint it came with, so unlocking never leaves a
    /// locked job on the car ready for export.
    /// </summary>
    public void unlockCar() => Apply(saveCarValues.Parse(cv.cp.DefaultSaveSrting), locked: false);

    public IEnumerator resetTexts()
    {
        yield return Wait.Seconds(MessageSeconds);
        errorImport.Text = errorExport.Text = "";
    }

    protected override void OnStart()
    {
        importButon.Clicked.Subscribe(import);
        exportButton.Clicked.Subscribe(export);
        UnlockCar.Clicked.Subscribe(unlockCar);
    }

    protected override void OnEnable() => errorImport.Text = errorExport.Text = "";

    protected override void OnFrame()
    {
        carIsLocked.Active = IsLocked;
        exportButton.Node.Active = !IsLocked;
        expireText.Text = Expiry.Label;
    }

    /// <summary>Decodes the pasted code into <see cref="currentImport"/> and gives its expiry; null if any of it is unreadable.</summary>
    DateTime? ReadCode()
    {
        // FromCode throws for text it can't decrypt or parse and for a pose out of range. The
        // filter turns the listed kinds into null, while other exceptions still reach the caller.
        try
        {
            currentImport = decalPreset.FromCode(importField.Text);
            return ParseTime(currentImport.expireDate);
        }
        catch (Exception fault) when (
            fault is ArgumentException or FormatException or CryptographicException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    void Apply(CarSetup paint, bool locked)
    {
        // The lock is set after ReadPaint so that the argument has the last word, and the signal
        // fires last so that listeners read the finished state.
        cv.ReadPaint(paint);
        cv.decalLock = locked;
        cv.refresh();
        Repainted.Fire();
    }

    async Task WithServerTime(string purpose, Label message, Action then)
    {
        const string Fault = "Server returned an empty or invalid time.";
        DateTime? time = null;
        // The step counts as done once a time parses, or once this component is destroyed, which
        // ends the retries early.
        await Attempts.Make(
            async () => IsDestroyed || (time = ParseTime((await NakamaManager.Instance.GetServerTime())?.datetime)) is not null,
            attempt => Log.Warning($"{purpose} time load interrupted. Retrying... {attempt}. Last error: {Fault}"));
        // The component can be destroyed during the wait; its labels and the car must then be left
        // alone.
        if (IsDestroyed)
            return;
        if (time is null)
        {
            Log.Error($"Could not load server time for {purpose.ToLowerInvariant()} after {Attempts.Count} attempts. Last error: {Fault}");
            Say(message, "Could not connect to the server.", Color.Red);
            return;
        }
        // Stored before the callback runs, since export2 and import2 both read it.
        currentTime = time.Value;
        then();
    }

    void Say(Label message, string text, Color color)
    {
        (message.Text, message.Color) = (text, color);
        // Stops the earlier message's timer, which would cut this one short: after messages at 0
        // and 2 seconds, the first timer would clear the second message at 3. Any other routine
        // started on this component would be stopped too.
        StopAllRoutines();
        StartRoutine(resetTexts());
    }

    /// <summary>
    /// Gives null for missing text as well as for text that is no date. A time with an offset is
    /// converted, so 12:00+02:00 becomes 10:00; one without is taken as it stands.
    /// </summary>
    static DateTime? ParseTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time) ? time : null;
}
