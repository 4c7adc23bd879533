namespace Vantrel.Sound;

/// <summary>
/// What the band plays in each bar, a character to a quaver. Digits pick the chord's root, third, fifth or octave;
/// the drums are (K)ick, (S)nare, (T)om and (h)at.
/// </summary>
internal sealed record Groove(string Bass, string Arpeggio, string Drums)
{
    public static readonly Groove Calm = new("0...2...", "01232121", "........");
    public static readonly Groove Stroll = new("0..02.0.", ".2.3.1.2", "K.h.T.hh");
    public static readonly Groove Caravan = new("0..0..2.", "0.23.232", "K.hT.hTh");
    public static readonly Groove Bounce = new("0.2.0.2.", ".1.3.1.3", "KhThKhTh");
    public static readonly Groove March = new("0.020.2.", "3.2.3.21", "K.SSK.Sh");
    public static readonly Groove Drive = new("00300323", "02320232", "KhShKKSh");
}
