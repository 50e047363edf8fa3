/*
 * Checks that a notification's title and text follow "--" as one unsplit argument each, so a title
 * like "--help" is not taken for an option and shell characters stay unchanged.
 */
using Ledgecat.Engine.Notifications;

namespace Ledgecat.Engine.Tests.Notifications;

public sealed class NotifySendNotifierTests : FreshEngine
{
    [Theory]
    [InlineData("-u critical", "$(rm -rf ~); `id`")]
    [InlineData("--help", "a \"quoted\" text; with | pipes & more")]
    public void Title_and_text_are_single_arguments_after_the_end_of_options(string title, string text)
    {
        var n = new ScheduledNotification(1, "default_channel", title, text, DateTimeOffset.UnixEpoch);
        Assert.Equal(["--app-name=Ledgecat", "--", title, text], NotifySendNotifier.Arguments(n));
    }
}
