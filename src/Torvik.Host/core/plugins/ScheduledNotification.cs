/// <summary>A notification waiting for its time.</summary>
/// <param name="delay">Seconds from scheduling to the first showing.</param>
/// <param name="repeat">Seconds between showings; 0 shows it once.</param>
internal readonly record struct ScheduledNotification(int id, string title, string text, float delay, float repeat);
