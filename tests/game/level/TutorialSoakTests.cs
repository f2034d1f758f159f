namespace Morvantic.Tests;

/// <summary>Random play through the content warning into the tutorial, past its boot text and about its halls.</summary>
/// <remarks>The soak weighs the process's heap, so it runs with the process to itself.</remarks>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class TutorialSoakTests
{
    [Fact]
    public void Random_play_from_the_content_warning_through_the_boot_text_and_in_the_halls_breaks_nothing()
    {
        Assert.Null(Soak.Run(SceneNames.Intro, seed: 2, minutes: 5f));
    }
}
