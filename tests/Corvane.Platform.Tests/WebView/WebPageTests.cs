/*
 * Checks how WebPage.Read reduces HTML to markup, a title, a list of links and a list of forms. A
 * form's submit button appears in the markup as a link that refers to the form, whose action and
 * hidden fields are kept apart. Links hold only the targets of anchors, in reading order.
 */
using Corvane.Platform.WebView;

namespace Corvane.Platform.Tests.WebView;

public sealed class WebPageTests
{
    private const string SignInPage =
        "<html><head><title>Sign in</title><style>p{}</style></head><body><h1>Link your account</h1>"
        + "<form method=\"post\" action=\"/user/me/connect\"><input type=\"hidden\" name=\"code\" value=\"a&amp;b c\">"
        + "<input type=\"hidden\" name=\"step\" value=\"2\"><button type=\"submit\">Continue</button></form>"
        + "<p><a href=\"auth-canceled://x\">Cancel</a></p></body></html>";

    [Fact]
    public void A_posting_form_becomes_a_button_that_carries_its_hidden_fields()
    {
        var page = WebPage.Read(SignInPage);

        var form = Assert.Single(page.Forms);
        Assert.Equal("/user/me/connect", form.Action);
        Assert.Equal([KeyValuePair.Create("code", "a&b c"), KeyValuePair.Create("step", "2")], form.Fields);
        // The link is the prefix followed by 0, the index of the only form in Forms.
        Assert.Contains("<link=" + WebPage.FormLinkPrefix + "0>", page.Markup, StringComparison.Ordinal);
        Assert.Contains("Continue", page.Markup, StringComparison.Ordinal);
        Assert.Equal(["auth-canceled://x"], page.Links);
        Assert.Equal("Sign in", page.Title);
    }

    [Fact]
    public void A_page_without_forms_keeps_its_links_in_reading_order()
    {
        // One address is in single quotes and the other in double quotes, and both must be read.
        var page = WebPage.Read("<p>Read <a href='https://a.example/1'>one</a> then <a href=\"https://a.example/2\">two</a></p>");

        Assert.Empty(page.Forms);
        Assert.Equal(["https://a.example/1", "https://a.example/2"], page.Links);
    }
}
