using System.Globalization;
using Doorman.Engine;

namespace Doorman.Game.Translation;

/// <summary>
/// Sends one text to the online translation service and hands the first translation to a callback.
/// The request goes out in the background; the reply is read on a later frame of the game, and the
/// callback runs there, at most once, and only for a real translation. Every failure is one error
/// line in the log and no callback; nothing is thrown. The text, the signature and the secret are
/// never logged.
/// </summary>
public static partial class TranslationClient
{
    public const string English = "en";
    public const string SimplifiedChinese = "zh-CHS";
    public const int MaxReplyBytes = 1024 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    // The last settings the client was found off for: it says so once, not at every call.
    private static Settings? reportedOff;

    /// <summary>The configured service address, or null while the client is off.</summary>
    public static string? Endpoint => TranslationAccount.Read(Doorman.Engine.Engine.Current.Settings, out _)?.Endpoint;

    /// <summary>The configured application key, or null while the client is off.</summary>
    public static string? AppKey => TranslationAccount.Read(Doorman.Engine.Engine.Current.Settings, out _)?.AppKey;

    /// <summary>Where curtime and salt come from; tests fix it.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>How long a request may take; tests shorten it.</summary>
    internal static TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>
    /// Translates <paramref name="text"/> from the language code <paramref name="from"/> into
    /// <paramref name="to"/>; <paramref name="onDone"/> receives the first translation on a later frame.
    /// Call it on the game's frame. The reply is not tied to a scene: a caller whose objects may be gone
    /// by then checks for that in its callback.
    /// </summary>
    public static void Translate(string? text, string from, string to, Action<string> onDone)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        ArgumentNullException.ThrowIfNull(onDone);
        var engine = Doorman.Engine.Engine.Current;
        var account = TranslationAccount.Read(engine.Settings, out var problem);
        if (account is null)
        {
            ReportOff(engine.Settings, problem);
            return;
        }

        text ??= "";
        var curtime = (Clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000).ToString(CultureInfo.InvariantCulture);
        var salt = Clock.GetLocalNow().Millisecond.ToString(CultureInfo.InvariantCulture);
        var sign = Sign(account.AppKey, SignedInput(text), salt, curtime, account.AppSecret);
        var form = Form(from, to, curtime, text, account.AppKey, salt, sign);

        Task<HttpResult> reply;
        try
        {
            reply = engine.Http.PostFormAsync(account.Endpoint, form, Timeout, MaxReplyBytes);
        }
        catch (Exception e)
        {
            Fail($"the request could not be sent ({e.GetType().Name})");
            return;
        }
        engine.Handoff.When(reply, ended =>
        {
            var translated = ReadReply(ended);
            if (translated is not null) onDone(translated);
        });
    }

    /// <summary><see cref="Translate"/> from English into Simplified Chinese.</summary>
    public static void TranslateToChinese(string? text, Action<string> onDone) => Translate(text, English, SimplifiedChinese, onDone);

    /// <summary><see cref="Translate"/> from Simplified Chinese into English.</summary>
    public static void TranslateToEnglish(string? text, Action<string> onDone) => Translate(text, SimplifiedChinese, English, onDone);

    private static void ReportOff(Settings settings, string problem)
    {
        if (ReferenceEquals(reportedOff, settings)) return;
        reportedOff = settings;
        Log.Warning($"The translation client is off: {problem}.");
    }
}
