/*
 * Offers a single leaf, "input mouse sensitivity", which takes one number. It passes the number to
 * the options bridge as the setting and then to the slider, so that the menu shows the same value.
 */
using Morvantic;

namespace GameConsole.Commands;

public sealed class InputCommands : CommandRoot
{
    public override string Name => "Input";
    public override string Description => "Modify inputs";
    public override string Command => "input";

    protected override void BuildTree(Console con)
    {
        Branch("mouse", () => Leaf("sensitivity", (float amount) =>
        {
            con.PrintLine(string.Format("Set mouse sensitivity to {0}", amount));
            var options = OptionsMenuToManager.Instance ?? throw new InvalidOperationException("There is no options bridge in this scene.");
            options.MouseSensitivity(amount);
            options.UpdateSensitivitySlider(amount);
        }));
    }
}
