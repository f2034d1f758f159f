namespace Logic;

/// <summary>How long a designer means a variable to last. Every variable lives in memory for the run only.</summary>
public enum VariablePersistence
{
    Session = 0,
    SavedAsMap = 1,
    SavedAsCampaign = 2,
}
