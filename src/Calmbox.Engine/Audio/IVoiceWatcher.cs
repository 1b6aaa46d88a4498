namespace Calmbox.Engine;

/// <summary>Hears of each voice the output starts and stops, while the voice still knows its clip and source.</summary>
public interface IVoiceWatcher
{
    void Started(Voice voice);
    void Stopped(Voice voice);
}
