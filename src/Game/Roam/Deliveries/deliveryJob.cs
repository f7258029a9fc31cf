using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

/// <summary>The life of one delivery: chosen on the board, registered against a deposit, driven, and paid.</summary>
public sealed partial class deliveryJob : Component, IDelivery
{
    /// <summary>The job has been registered; its pay has been asked for; the scene has failed it; the cargo has been jolted.</summary>
    public readonly Signal onJobTaken = new(), onDelivered = new(), onFailed = new(), onTkeDamage = new();

    /// <summary>The registration was refused or given up, and this board takes no other.</summary>
    public readonly Signal Refused = new();

    /// <summary>The server has answered the request for the pay: true when it paid.</summary>
    public readonly Signal<bool> Settled = new();

    public required PlayerData PD;
    public carValues cv = null!;

    public PanelMotion Confirmation = null!, Refusal = null!;
    public Label Question = null!, RefusalReason = null!;
    public Bar CargoDamageBar = null!;
    public DeliveryReceipt Receipt = null!;

    public deliveryInfo? currentJob;
    public int currentiInt;

    /// <summary>The accept button has been pressed; the registration has been sent; easy mode has been chosen.</summary>
    public bool Sure, accepted, ezm;

    /// <summary>The refusal on show is the server's, after which the board is built again.</summary>
    bool rebuildOnDismiss;

    /// <summary>From 0 to 1, and how much of that one damage point is.</summary>
    public float damageToCargo, damageIntencity = 0.004f;

    public bool JobStarted { get; private set; }

    public bool JobCompleted { get; set; }

    public bool JobFaild { get; set; }

    public int nearmiss { get; set; }

    public bool IsUnderWay => JobStarted && !JobCompleted && !JobFaild;

    public DeliveryRoute Route => new(Job.distance, Job.timeInSec, Job.weight, Job.trafficThreshold, Job.chase);

    deliveryInfo Job => currentJob ?? throw new InvalidOperationException("No job has been chosen.");

    public static float lvCoef(float level) => DeliveryTerms.LevelFactor(level);

    public void jobClicked(int i)
    {
        if (accepted)
            return;
        (currentJob, currentiInt) = (deliveries[i], i);
        if (RefusalOf(cv, Job) is { } refusal)
            Refuse(refusal);
        else
            sureGetJob();
    }

    /// <summary>The car can't take the job: the reason is shown in place of the question, and nothing is sent.</summary>
    void Refuse(DeliveryRefusal refusal)
    {
        Log.Warning($"Delivery refused: {refusal.Code} - {refusal.Text}");
        RefusalReason.Text = refusal.Text;
        Refusal.Open();
    }

    public void sureGetJob()
    {
        Question.Text = $"are you sure you want to take this job? you'l lose{Job.Deposit()}hds if you fail to deliver the cargo.";
        Confirmation.Open();
    }

    public void SureJob() => Sure = true;

    public void EzModeOn(bool isOn)
    {
        ezm = accepted ? ezm : isOn;
        acceptjob();
    }

    public void acceptjob()
    {
        if (!Sure || accepted)
            return;
        if (RefusalOf(cv, Job) is { } refusal)
        {
            Sure = false;
            Refuse(refusal);
            return;
        }
        accepted = true;
        NakamaManager.Instance.deliveryStart(Job.ForServer(), ezm, NakamaManager.NewTx(), _ => Begin(), (code, message) =>
        {
            Log.Error($"Delivery start failed: {code} - {message}");
            if (IsDestroyed)
                return;
            if (DayRefusals.FirstOrDefault(refusal => refusal.Code == code) is { } ofTheDay)
                TakenElsewhere(ofTheDay);
            else
                Refused.Fire();
        });
    }

    /// <summary>What the server alone knows of the day: a job or all ten taken, on another machine or before the files were deleted.</summary>
    public static readonly DeliveryRefusal[] DayRefusals = [DeliveryTerms.TakenToday, DeliveryTerms.DayIsOver];

    /// <summary>The board marks what the server says is taken, and says why; the board is built again once that has been read.</summary>
    void TakenElsewhere(DeliveryRefusal refusal)
    {
        List<deliveryInfo> taken = refusal == DeliveryTerms.TakenToday ? [Job] : deliveries;
        foreach (var job in taken.Where(job => !job.done))
        {
            var slot = deliveries.IndexOf(job);
            job.done = true;
            Save(slot, job);
            cards[slot].Show(job, cv.cargoSpace, PD.money);
        }
        rebuildOnDismiss = true;
        Refuse(refusal);
    }

    /// <summary>The refusal has been read; a refusal of the server's leaves this board, which takes no other job.</summary>
    public void DismissRefusal()
    {
        Refusal.Close();
        if (rebuildOnDismiss)
            Refused.Fire();
    }

    public void failed()
    {
        if (JobFaild || JobCompleted)
            return;
        JobFaild = true;
        onFailed.Fire();
    }

    public void addDamage(float points)
    {
        onTkeDamage.Fire();
        damageToCargo = Maths.Clamp01(damageToCargo + damageIntencity * points);
    }

    public void reward(float theTime)
    {
        onDelivered.Fire();
        var pay = DeliveryPay.Of(Job.rewardPrice, Job.timeInSec, theTime, damageToCargo, nearmiss, ezm);
        NakamaManager.Instance.deliveryFinish(delivered: true, theTime, damageToCargo, nearmiss, cv.vc.Odometer, NakamaManager.NewTx(),
            reply => Paid(pay, reply),
            (code, message) =>
            {
                Log.Error($"Delivery finish failed: {code} - {message}");
                Settled.Fire(false);
            });
    }

    protected override void OnFrame()
    {
        CargoDamageBar.Fill = damageToCargo;
        if (!JobStarted)
            ShowMenu();
        BuildWhenReady();
    }

    void Begin()
    {
        Log.Info("Delivery started!");
        (Job.done, cv.currentCargoWheight, JobStarted) = (true, Job.weight, true);
        Save(currentiInt, Job);
        if (!IsDestroyed)
            onJobTaken.Fire();
    }

    void Paid(DeliveryPay pay, DeliveryFinishResponse reply)
    {
        Log.Info($"Delivery finished! Delivered: {reply.Delivered}");
        if (IsDestroyed)
            return;
        Settled.Fire(true);
        Receipt.Show(Job.rewardPrice, pay, damaged: damageToCargo > 0, reply.Special);
    }
}
