/*
 * Packs the repository's sample into the test's application folder and checks that the packed
 * pages are complete. The constructor packs first and boots afterwards, so both tests work on the
 * packer's output and not on small templates. One test loads templates through Resources, the
 * other reads the web pages as plain files.
 */
using Torvik.Pack;

namespace Torvik.Tests;

/// <summary>The sample's page templates and packed web pages, packed as the program packs them.</summary>
public sealed class SamplePageTests : GameTest
{
    public SamplePageTests()
        : base(boots: false)
    {
        // The base is told not to boot, because the application folder has to be filled before
        // Boot runs.
        new Packer(Repository.PathOf("sample")).WriteApplication(files["app"]);
        Boot();
    }

    [Theory]
    [InlineData("Prefabs/Login/Ui_VersionConfirm", "Background,LoginSelection,LoginSelection/Btn_Close,LoginSelection/Account_List/Account_Test,LoginSelection/Account_List/Account_Prasko,LoginSelection/Account_List/Account_Review")]
    [InlineData("Prefabs/Login/Ui_Privacy", "Ui_Privacy/Btn_Agree,Ui_Privacy/Btn_Disagree")]
    [InlineData("Prefabs/Common/Ui_HowToPlayWelcome", "Btn_Close")]
    public void Each_page_template_has_its_component_and_the_children_that_it_looks_up(string template, string paths)
    {
        SceneObject page = Resources.Load<SceneObject>(template)!;
        Assert.NotNull(page.GetComponent(template.Contains("Version") ? typeof(Ui_VersionConfirm)
            : template.Contains("Privacy") ? typeof(Ui_Privacy) : typeof(Ui_HowToPlayWelcome)));
        // Gathers every path that is not found, so that a failure names them all at once.
        string[] missing = [.. paths.Split(',').Where(path => page.transform.Find(path) == null)];
        Assert.Equal([], missing);
        Assert.NotNull(page.transform.Find("Background")?.GetComponent<Image>() ?? page.transform.Find("BlackBg")?.GetComponent<Image>());
    }

    [Theory]
    [InlineData("Ui_PrivacyPolicy")]
    [InlineData("Ui_HowToPlayWelcome")]
    public void Each_packed_page_comes_with_the_picture_and_the_script_that_it_uses(string name)
    {
        string html = File.ReadAllText(files[$"app/StreamingAssets/teach/{name}.html"]);
        foreach (string companion in new[] { name + ".jpg", name + ".js" })
        {
            Assert.True(File.Exists(files["app/StreamingAssets/teach/" + companion]), companion);
            // Shows only that the page's text mentions the file name, not how it uses it.
            Assert.Contains(companion, html);
        }
    }
}
