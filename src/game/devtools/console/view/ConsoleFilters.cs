/*
 * Keeps the filter popup in step with the log and passes the user's choices to the console. Update
 * compares the static counts in ConsoleLog with the last ones written and changes a label only
 * when they differ. A toggle flips one button's state, redraws that button and then sends the
 * three states together through UpdateFilters.
 */
namespace GameConsole;

/// <summary>The filter popup: the count of each kind and a switch that shows or hides it in the view.</summary>
public sealed class ConsoleFilters : Behaviour
{
    public float defaultOpacity = 1f;
    public float hiddenOpacity = 0.1f;
    public GameObject? popup;
    public FilterButton errorsFilter = new(), warningsFilter = new(), logsFilter = new();
    /// <summary>
    /// No count is ever -1, so the first Update writes each label, even for a count of zero.
    /// </summary>
    int lastErrorCount = -1, lastWarningCount = -1, lastInfoCount = -1;

    protected override void Awake()
    {
        errorsFilter.SetOpacity(defaultOpacity);
        warningsFilter.SetOpacity(defaultOpacity);
        logsFilter.SetOpacity(defaultOpacity);
    }

    protected override void Update()
    {
        Write(errorsFilter, ConsoleLog.errorCount, ref lastErrorCount, "errors (");
        Write(warningsFilter, ConsoleLog.warningCount, ref lastWarningCount, "warnings (");
        Write(logsFilter, ConsoleLog.infoCount, ref lastInfoCount, "logs (");
    }

    static void Write(FilterButton button, int count, ref int last, string label)
    {
        if (count == last) return;
        last = count;
        if (button.text.Exists()) button.text.text = label + count + ")";
    }

    public void TogglePopup()
    {
        if (popup.Exists()) popup.SetActive(!popup.ActiveSelf);
    }

    public void ToggleErrorFiltering() => Toggle(errorsFilter);
    public void ToggleWarningFiltering() => Toggle(warningsFilter);
    public void ToggleLogFiltering() => Toggle(logsFilter);

    void Toggle(FilterButton button)
    {
        button.active = !button.active;
        button.SetOpacity(button.active ? defaultOpacity : hiddenOpacity);
        button.SetCheckmark(button.active);
        // Comes after the flip, since UpdateFilters reads the active flags; without a console the
        // call does nothing.
        UpdateFilters();
    }

    public void UpdateFilters() => Console.Instance?.UpdateFilters(errorsFilter.active, warningsFilter.active, logsFilter.active);
}
