namespace Askew.Game;

/// <summary>One name in seventeen languages, each under its short code.</summary>
public sealed record MultiName(
    string zhs, string en, string zht, string jp, string ko, string ar, string de, string es, string fr,
    string idn, string it, string pt, string ru, string th, string vi, string ms, string pl);
