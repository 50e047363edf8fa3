/*
 * Supplies the texts and times of the reminders that Start schedules once, after registering the
 * channel and storing the first-launch time. Later launches return before reaching these methods,
 * so an edit here does not affect a device that already holds that time.
 */
using Ledgecat.Engine.Notifications;

// The reminders of the first launch, in the order they are scheduled.
public partial class NotificationManager
{
    void ScheduleRetentionNotifications()
    {
        ScheduleNotification("🐾 Where Did You Go?", "Your cat knocked over a vase and ran away! Come back!", DaysAhead(2));
        ScheduleNotification("😼 The Couch Needs Scratching!", "Your cat is bored! Time to cause some chaos!", DaysAhead(5));
        ScheduleNotification("🏆 Still the King of Parkour?", "Other cats are catching up! Show them who's boss!", DaysAhead(7));
    }

    /// <summary>
    /// Days 1, 3 and 6 interleave with the retention reminders' 2, 5 and 7, so no two one-off
    /// reminders share a day.
    /// </summary>
    void ScheduleEngagementNotifications()
    {
        ScheduleNotification("🎯 New Heights to Conquer!", "Your cat is itching to climb! Let’s go higher!", DaysAhead(1));
        ScheduleNotification("🐱 Time for Mischief!", "Have you knocked over enough things today?", DaysAhead(3));
        ScheduleNotification("🎁 A Special Surprise!", "There’s a shiny new object waiting for you!", DaysAhead(6));
    }

    void ScheduleTimeBasedNotifications()
    {
        // The daily scheduler adds 1 to 30 days to this base, so nothing fires at the base itself.
        // At 09:40 the next 07:30 is 21 h 50 min away, cut to 21: the base is 06:40 tomorrow, the
        // first reminder a day later.
        ScheduleDailyNotification("🌅 Quick Parkour Run?", "Your cat is ready for some jumps before school!", DailyBase(7, 30));
        ScheduleDailyNotification("🐾 Playtime Time!", "Your cat is waiting for action. Let’s climb!", DailyBase(16, 0));
        ScheduleDailyNotification("🌙 Night Parkour!", "Cats are most active at night. Let’s go higher!", DailyBase(19, 30));
        ScheduleWeeklyNotification("🎉 Weekend Climb Challenge!", "Who can reach the highest point this weekend?", DayOfWeek.Saturday, 10, 30);
    }

    /// <summary>
    /// Days are added to the clock reading, so a launch at 21:15 gives reminders at 21:15.
    /// </summary>
    static DateTimeOffset DaysAhead(int days) => LocalNotifications.AtLocal(LocalNotifications.Now.DateTime.AddDays(days));

    // Whole hours from now, so a reminder may come up to an hour early, at the current minute.
    DateTimeOffset DailyBase(int hour, int minute) =>
        LocalNotifications.AtLocal(LocalNotifications.Now.DateTime.AddHours(GetNextNotificationHours(hour, minute)));
}
