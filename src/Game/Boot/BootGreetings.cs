namespace Tormhaven.Game.Boot;

/// <summary>A greeting in each language the game ships, chosen so every bundled font draws something.</summary>
public static class BootGreetings
{
    public static readonly BootGreeting[] All =
    [
        new("en", "English", "Welcome, brave hero!"),
        new("de", "Deutsch", "Grüß dich, Held! Dein Schwert wird stärker."),
        new("id", "Bahasa Indonesia", "Selamat datang, pahlawan pemberani!"),
        new("ja", "日本語", "トルムヘイブンへようこそ、勇者よ！"),
        new("ko", "한국어", "용사여, 톰헤이븐에 오신 것을 환영합니다!"),
        new("pt-BR", "Português (Brasil)", "Olá, herói! Sua aventura começa já."),
        new("ru", "Русский", "Добро пожаловать, храбрый герой!"),
        new("es", "Español", "¡Bienvenido, héroe! ¿Listo para la campaña?"),
        new("tr", "Türkçe", "Hoş geldin, güçlü kahraman! İleri, savaşçı!"),
        new("vi", "Tiếng Việt", "Chào mừng người anh hùng dũng cảm!"),
    ];
}
