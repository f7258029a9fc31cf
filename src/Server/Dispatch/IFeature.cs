namespace Dandeh.Server.Dispatch;

/// <summary>The rules of one feature. Every class in this assembly that implements it is found and registered, in name order.</summary>
public interface IFeature
{
    void Register(RuleBook rules);
}
