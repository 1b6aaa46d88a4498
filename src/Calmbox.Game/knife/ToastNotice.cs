namespace Calmbox.Toys;

/// <summary>One queued notice: its text and how many seconds it stays up.</summary>
public readonly record struct ToastNotice(string Message, float Seconds);
