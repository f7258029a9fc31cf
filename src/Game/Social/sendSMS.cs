using System.Web;

namespace Dandeh.Game.Social;

/// <summary>The report panel, one for the whole process: it hands a report about a player to the mail or SMS program.</summary>
public sealed class sendSMS : Component
{
    public required string phoneNumber, reportEmail;
    public required Toggle ForName, ForCheating, ForAbusing, ForCar;
    public required PanelMotion Panel;
    public required InputField InputFieldUserName, InputFieldContent;
    public required Button mail, sms;

    /// <summary>Fired with the report's text when no program took it. The panel stays open.</summary>
    public readonly Signal<string> NotHandedOver = new();

    public static sendSMS Instance { get; private set; } = null!;

    string Reason =>
        ForName.IsOn ? "Username" : ForCheating.IsOn ? "cheating" : ForAbusing.IsOn ? "abusing" : ForCar.IsOn ? "carDecals" : "";

    string Report => $"UID : {NakamaManager.Instance.Session?.UserId},URD : {InputFieldUserName.Text}"
        + $",Reason : {Reason} content : {InputFieldContent.Text}";

    public void OpenPanel(string un)
    {
        Panel.Open();
        InputFieldUserName.Text = un;
    }

    public void ClosePanel()
    {
        Panel.Close();
        InputFieldUserName.Text = InputFieldContent.Text = "";
    }

    public void OpenMessageApp() => HandOver($"sms:{phoneNumber}?body={HttpUtility.UrlEncode(Report)}");

    /// <summary>Mail programs show a "+" as it stands, so here a space is %20.</summary>
    public void sendMail()
    {
        Log.Info("Opening email client for report: Report");
        HandOver($"mailto:{reportEmail}?subject=Report&body={HttpUtility.UrlEncode(Report).Replace("+", "%20")}");
    }

    protected override void OnCreate()
    {
        if (!Stage.KeepFirst(this, Instance))
            return;
        Instance = this;
    }

    protected override void OnStart()
    {
        sms.Clicked.Add(OpenMessageApp);
        mail.Clicked.Add(sendMail);
    }

    protected override void OnFrame() => mail.Interactable = sms.Interactable = InputFieldUserName.Text != "";

    void HandOver(string address)
    {
        if (App.Host.OpenUrl(address))
            ClosePanel();
        else
            NotHandedOver.Fire(Report);
    }
}
