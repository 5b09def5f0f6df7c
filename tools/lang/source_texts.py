# The English and Russian texts of the game, written as one table, in the order of the JSON files; running this writes
# en_US.json and ru_RU.json, and "--check" only says whether they are in step with it (the tests run that too).
# A key added to the game is added here next to a related key, then this is run; the other languages are translated
# from these two and kept as JSON only.
import collections
import json
import os
E = collections.OrderedDict(); R = collections.OrderedDict()
def k(key, en, ru): E[key] = en; R[key] = ru
# Main screen
k("per_second", "per second", "в секунду")
k("shop", "Shop", "Магазин"); k("statistics", "Stats", "Статистика"); k("channel", "Channel", "Канал")
k("mini_games", "Games", "Игры"); k("bonus", "Bonus", "Бонус"); k("menu", "Menu", "Меню")
k("settings", "Settings", "Настройки"); k("character", "Blogger", "Блогер"); k("help", "Help", "Справка")
k("rate_us", "Rate us", "Оцени нас"); k("language", "Language", "Язык"); k("room", "Room", "Комната")
k("reset", "Reset game", "Сброс игры"); k("music", "Music", "Музыка"); k("music_on", "Sound on", "Звук вкл.")
k("music_off", "Sound off", "Звук выкл."); k("version", "Version", "Версия")
k("yes", "Yes", "Да"); k("no", "No", "Нет"); k("ok", "OK", "ОК"); k("close", "Close", "Закрыть"); k("back", "Back", "Назад")
k("prestige", "Prestige", "Престиж"); k("collect", "Collect", "Забрать"); k("double", "Double it!", "Удвоить!")
k("loading", "Loading…", "Загрузка…")
# Exit, reset
k("exit_title", "Leaving?", "Уже уходишь?"); k("exit_question", "Do you really want to leave the game?", "Точно хочешь выйти из игры?")
k("reset_question", "Start the whole game over from scratch? Coins, gear, prestige, achievements and all the kept saves will be gone, and the game closes when the countdown ends.", "Начать всю игру с нуля? Монеты, вещи, престиж, достижения и все хранящиеся сохранения пропадут, а когда отсчёт закончится, игра закроется.")
k("reset_confirm", "Reset", "Сбросить"); k("reset_cancel", "Cancel", "Отмена")
k("reset_countdown", "The game resets in {0}…", "Игра сбросится через {0}…")
k("reset_countdown_caption", "Everything is erased and the game closes in", "Всё сотрётся, и игра закроется через")
k("reset_failed", "The reset didn't work: your save couldn't be erased. Nothing is lost, you can keep playing.", "Сбросить игру не вышло: сохранение не удалось стереть. Ничего не пропало, можно играть дальше.")
# Return and bonus
k("return_title", "Welcome back!", "С возвращением!")
k("poka_tebya_ne_bylo", "You were away for {0} d {1} h {2} min. Your channel earned ", "Тебя не было {0} д {1} ч {2} мин. Канал заработал ")
k("s_vozvracheniyem", "Welcome back! Time to film something new!", "С возвращением! Пора снять что-нибудь новое!")
k("otlichno", "Great!", "Отлично!")
k("vy_poluchili_ochkov", "You got {0} coins!", "Ты получил {0} монет!")
k("vy_poluchili_250_ochkov", "You got 250 coins!", "Ты получил 250 монет!")
k("vy_udvoili_nagradu", "You doubled your reward!", "Ты удвоил награду!")
k("reklama_za_bonus_opisaniye", "Get {0} coins right now!", "Получи {0} монет прямо сейчас!")
k("bonus_ready", "Bonus ready!", "Бонус готов!")
# Character and name
k("pers_double", "x2 income!", "Доход x2!")
k("change_pers_any_time", "You can change your blogger any time in the settings", "Блогера можно сменить в любой момент в настройках")
k("name_hint", "Your blogger's name", "Имя блогера")
k("give_the_name", "Your blogger needs a name first!", "Сначала придумай блогеру имя!")
k("name_char_refused", "This character can't be used", "Этот символ нельзя использовать")
k("choose_character", "Choose your blogger", "Выбери блогера")
k("male", "Guy", "Парень"); k("female", "Girl", "Девушка")
for i, (en, ru) in enumerate([("Classic", "Классика"), ("Cool", "Стильный"), ("Anime fan", "Анимешник"), ("Cat", "Кот"), ("Dog", "Пёс"), ("Fish", "Рыба"), ("Alien", "Пришелец")], 1):
    k(f"pers_kind_{i}", en, ru)
# Rooms
k("choose_room", "Choose your room", "Выбери комнату")
for i, (en, ru) in enumerate([("Teen bedroom", "Комната подростка"), ("Cosy flat", "Уютная квартира"), ("Loft studio", "Студия-лофт"), ("Neon streamer den", "Неоновая берлога стримера"), ("Penthouse studio", "Студия в пентхаусе"), ("Star studio", "Звёздная студия")]):
    k(f"room_{i}", en, ru)
k("perejdite_na_prestij_otkr_komnatu", "Reach prestige level {0} to open this room!", "Достигни {0} уровня престижа, чтобы открыть эту комнату!")
k("room_locked", "Locked", "Закрыто")
# Prestige
k("naverhu_uroven_prestija_cifra", "Prestige level ", "Уровень престижа ")
k("povush_prestij_opis_1", "Start over with level {0}: coins, gear and upgrades reset, but every coin you earn grows for good and a new room opens!", "Начни заново с уровнем {0}: монеты, вещи и улучшения обнулятся, зато доход вырастет навсегда и откроется новая комната!")
k("prestige_confirm", "Level up!", "Повысить!")
k("prestige_congrat", "New prestige level!", "Новый уровень престижа!")
# Shop
k("ulucheniya_opis", "Gear earns coins every second, even while you are away.", "Вещи приносят монеты каждую секунду, даже когда тебя нет.")
k("oborudovaniye_opis", "Upgrades make every tap worth more.", "Улучшения делают каждый тап дороже.")
k("shop_equipment", "Gear", "Вещи"); k("shop_upgrades", "Upgrades", "Улучшения"); k("shop_level", "Lvl", "Ур.")
k("shop_buy", "Buy", "Купить")
shop = [
 ("Desk globe","Spin it, pick a trip, film it.","Настольный глобус","Крутани, выбери поездку, сними влог."),
 ("Like mug","Tea tastes better with likes.","Кружка с лайком","С лайками и чай вкуснее."),
 ("Smiley mug","A smile in every sip.","Кружка со смайликом","Улыбка в каждом глотке."),
 ("Bird statuette","A tiny mascot for the channel.","Статуэтка птички","Маленький талисман канала."),
 ("Golden play button","For your first big milestone.","Золотая кнопка","За первый большой рубеж."),
 ("Guitar","Intro music, played live.","Гитара","Музыка для заставки, вживую."),
 ("Paper plane","Ideas take off.","Бумажный самолётик","Идеи взлетают."),
 ("Heart photo","Fans love this one.","Фото с сердечком","Фанаты его обожают."),
 ("Burger photo","Food content always works.","Фото бургера","Еда в кадре — всегда хит."),
 ("Funny glasses","Instant meme face.","Смешные очки","Мгновенный мем."),
 ("Headphones","Edit with crystal sound.","Наушники","Монтаж с чистым звуком."),
 ("Little flower","Fresh vibes in the frame.","Цветочек","Свежесть в кадре."),
 ("Drone","Epic shots from above.","Дрон","Эпичные кадры сверху."),
 ("Curtains","Soft light, cosy set.","Шторы","Мягкий свет и уют."),
 ("Clipboard","Plan every upload.","Планшет для заметок","План каждого выпуска."),
 ("Magic hat","Pull views out of a hat.","Шляпа фокусника","Достань просмотры из шляпы."),
 ("Framed selfie","You, at your best.","Селфи в рамке","Ты в лучшей форме."),
 ("Certificate","Officially awesome.","Сертификат","Официально крут."),
 ("Magazine","You are on the cover!","Журнал","Ты на обложке!"),
 ("Golden statuette","Vlogger of the year.","Золотая статуэтка","Блогер года."),
 ("Robot figure","A geeky co-host.","Фигурка робота","Ведущий-гик."),
 ("Vinyl record","Retro beats for streams.","Пластинка","Ретро-биты для стримов."),
 ("T-shirt","Merch that sells itself.","Футболка","Мерч, который продаёт себя сам."),
 ("Coffee","Fuel for all-night edits.","Кофе","Топливо для ночного монтажа."),
 ("Snacks","A mukbang in the making.","Еда","Будущий мукбанг."),
 ("Wi-Fi router","Uploads at lightning speed.","Wi-Fi роутер","Загрузка со скоростью молнии."),
 ("Wall clock","Never miss prime time.","Настенные часы","Не пропусти прайм-тайм."),
 ("Business book","Grow your channel like a pro.","Бизнес-книга","Развивай канал как профи."),
 ("Painting","Art in the background.","Картина","Искусство на фоне."),
 ("Camera","Sharper video, more fans.","Камера","Чётче видео — больше фанатов."),
 ("Kitten","Cat videos rule the internet.","Котёнок","Котики правят интернетом."),
 ("Microphone","Voice like a radio star.","Микрофон","Голос как у радиозвезды."),
 ("Green screen","Be anywhere in the world.","Хромакей","Будь где угодно в мире."),
 ("Softbox","Studio light, studio look.","Софтбокс","Студийный свет и вид."),
 ("Second monitor","Edit and chat at once.","Второй монитор","Монтаж и чат одновременно."),
 ("Puppy","The cutest co-star.","Щенок","Самый милый соведущий."),
 ("Graphics card","Render in no time.","Видеокарта","Рендер в мгновение ока."),
 ("Smartphone","Shorts on the go.","Смартфон","Шортсы на ходу."),
 ("Smart speaker","Hey, play my intro!","Умная колонка","Эй, включи мою заставку!"),
 ("Cactus","Low care, high style.","Кактус","Минимум ухода, максимум стиля."),
 ("Fish bowl","Calm fish, calm edits.","Аквариум","Спокойные рыбки — спокойный монтаж."),
 ("Sofa","Guests for your podcast.","Диван","Гости для подкаста."),
 ("Audio system","Bass the whole block hears.","Аудиосистема","Бас на весь район."),
 ("Bean bag","Chill-stream seat.","Кресло-мешок","Место для чилл-стрима."),
 ("Treadmill","Fitness vlogs, anyone?","Беговая дорожка","Фитнес-влоги, кто со мной?"),
 ("Parrot","Repeats your catchphrase.","Попугай","Повторяет твою фразочку."),
 ("Rug","Ties the room together.","Ковёр","Собирает комнату воедино."),
 ("TV","Reaction videos in style.","Телевизор","Реакции с размахом."),
 ("Game console","Let's-play time!","Игровая приставка","Время летсплеев!"),
 ("RC car","Zoom! Unboxing done.","Машинка на пульте","Вжух! Распаковка готова."),
]
for i, (en, eo, ru, ro) in enumerate(shop):
    k(f"shop_name_{i}", en, ru); k(f"shop_opis_{i}", eo, ro)
# Statistics
k("stat_channel_title", "Your channel", "Твой канал")
k("stat_views", "Views", "Просмотры"); k("stat_likes", "Likes", "Лайки"); k("stat_followers", "Followers", "Подписчики")
k("stat_comments", "Comments", "Комментарии"); k("stat_reposts", "Reposts", "Репосты")
k("stat_taps", "Taps", "Тапы"); k("stat_equipment", "Gear bought", "Куплено вещей"); k("stat_upgrades", "Upgrades bought", "Куплено улучшений")
k("stat_prestige", "Prestige", "Престиж"); k("stat_income", "Income per second", "Доход в секунду"); k("stat_tap_value", "Coins per tap", "Монет за тап")
k("stat_offline", "Offline income", "Доход без тебя"); k("statistic_4_opis_v_minutu", " per minute while you are away", " в минуту, пока тебя нет")
k("stat_first_start", "Playing since", "Играешь с"); k("achievements", "Achievements", "Достижения")
# Achievements
k("8_13_donat_opisaniye", "Reward: ", "Награда: "); k("polucheno", "Claimed", "Получено"); k("vupolneno", "Done!", "Выполнено!")
k("ne_vupolneno", "Not yet", "Не выполнено"); k("claim", "Claim", "Забрать")
ach = [("Internet star","Buy every piece of gear","Звезда интернета","Купи все вещи"),
 ("Own studio","Buy every upgrade","Своя студия","Купи все улучшения"),
 ("First clicks","Tap 500 times","Первые клики","Сделай 500 тапов"),
 ("Warming up","Tap 1,500 times","Разминка","Сделай 1 500 тапов"),
 ("Busy fingers","Tap 5,000 times","Шустрые пальцы","Сделай 5 000 тапов"),
 ("Tap machine","Tap 20,000 times","Машина для тапов","Сделай 20 000 тапов"),
 ("Tap legend","Tap 50,000 times","Легенда тапов","Сделай 50 000 тапов"),
 ("Super tapper","Tap 100,000 times","Супертапер","Сделай 100 000 тапов"),
 ("First gear","Buy gear 5 times","Первая вещь","Купи 5 вещей"),
 ("The race begins","Buy gear 20 times","Гонка началась","Купи 20 вещей"),
 ("Pumped up","Buy gear 50 times","Прокачка","Купи 50 вещей"),
 ("Popular","Buy gear 100 times","Популярность","Купи 100 вещей"),
 ("First upgrade","Buy upgrades 5 times","Первое улучшение","Купи улучшения 5 раз"),
 ("Thermal paste","Buy upgrades 20 times","Термопаста","Купи улучшения 20 раз"),
 ("Powerful","Buy upgrades 50 times","Мощь","Купи улучшения 50 раз"),
 ("Fully equipped","Buy upgrades 100 times","Полный фарш","Купи улучшения 100 раз")]
for i, (en, eo, ru, ro) in enumerate(ach):
    k(f"ach_name_{i}", en, ru); k(f"ach_opis_{i}", eo, ro)
notice = ["Internet star: all gear bought!","Own studio: all upgrades bought!","500 taps!","1,500 taps!","5,000 taps!","20,000 taps!","50,000 taps!","100,000 taps!","5 pieces of gear!","20 pieces of gear!","50 pieces of gear!","100 pieces of gear!","5 upgrades!","20 upgrades!","50 upgrades!","100 upgrades!"]
notice_ru = ["Звезда интернета: куплены все вещи!","Своя студия: все улучшения куплены!","500 тапов!","1 500 тапов!","5 000 тапов!","20 000 тапов!","50 000 тапов!","100 000 тапов!","5 вещей!","20 вещей!","50 вещей!","100 вещей!","5 улучшений!","20 улучшений!","50 улучшений!","100 улучшений!"]
for i in range(16): k(f"dostizh_{i+1}", notice[i], notice_ru[i])
k("achievements_service", "All achievements", "Все достижения"); k("leaderboards", "Leaderboards", "Рейтинги")
# Tutorial
k("welcome_title", "Welcome!", "Привет!")
k("welcome_text", "Tap the room to earn coins, buy gear and grow your channel!", "Тапай по комнате, зарабатывай монеты, покупай вещи и раскручивай канал!")
tut = [("Hi, blogger! Tap anywhere in your room to earn coins.","Привет, блогер! Тапай в любом месте комнаты и получай монеты."),
 ("Buy gear in the shop: it earns coins every second, even while you are away.","Покупай вещи в магазине: они приносят монеты каждую секунду, даже когда тебя нет."),
 ("Upgrades make every tap worth more.","Улучшения делают каждый тап дороже."),
 ("Every purchase grows your channel and decorates your room.","Каждая покупка растит канал и украшает комнату."),
 ("Reach milestones for achievements and claim big rewards in the stats.","Выполняй достижения и забирай большие награды в статистике."),
 ("Prestige resets your coins but boosts income for good and opens a new room.","Престиж обнуляет монеты, но навсегда повышает доход и открывает новую комнату."),
 ("Ready? Let's get famous!","Готов? Вперёд к славе!")]
for i, (en, ru) in enumerate(tut, 1): k(f"tutorial_{i}", en, ru)
k("obucheniye_dalee", "Next", "Далее"); k("k_igre", "Let's play!", "К игре!"); k("tutorial_skip", "Skip", "Пропустить")
# Speech lines
lines = [("New video coming soon!","Скоро новое видео!"),("Playing from my {0}, what a machine!","Играю на {0}, вот это машина!"),
 ("Hi everyone, it's {0}!","Всем привет, с вами {0}!"),("Don't forget to subscribe!","Не забудьте подписаться!"),
 ("Smash that like button!","Жмите лайк!"),("Write in the comments what to film next!","Пишите в комментах, что снять дальше!"),
 ("Today we're unboxing something cool!","Сегодня распаковываем что-то крутое!"),("One more take…","Ещё один дубль…"),
 ("Is the camera on?","Камера включена?"),("Ring the bell for new videos!","Жмите колокольчик!"),
 ("We hit a new record!","У нас новый рекорд!"),("Coffee first, then content.","Сначала кофе, потом контент."),
 ("Thanks for watching!","Спасибо за просмотр!"),("Let's go live tonight!","Вечером идём в прямой эфир!")]
for i, (en, ru) in enumerate(lines, 1): k(f"dialog_box_{i}", en, ru)
# Help
k("privacy_policy", "Privacy policy", "Конфиденциальность"); k("user_agreement", "Terms of use", "Условия использования")
k("music_author", "Music author", "Автор музыки"); k("send_mail", "Write to us", "Написать нам"); k("help_text", "Questions, ideas or a bug? We read every letter.", "Вопрос, идея или ошибка? Мы читаем каждое письмо.")
# Rate us
k("rate_text", "Enjoying the game? Rate it!", "Нравится игра? Оцени её!"); k("rate_thanks", "Thank you!", "Спасибо!")
k("rate_low_text", "Tell us what to make better!", "Расскажи, что нам улучшить!")
# Consent
k("gdpr_title", "Your data", "Твои данные")
k("gdpr_text", "We collect play statistics to make the game better. Is that OK with you?", "Мы собираем статистику игры, чтобы делать её лучше. Ты не против?")
k("gdpr_yes", "Agree", "Согласен"); k("gdpr_no", "No, thanks", "Нет, спасибо")
k("gdpr_setting", "Share play statistics", "Делиться статистикой игры")
# Mini-games
k("mg_choose", "Mini-games", "Мини-игры")
k("mg_flappy", "Vlog Flight", "Влог-полёт"); k("mg_flappy_opis", "Fly between the towers!", "Пролетай между башнями!")
k("mg_run", "Paparazzi Run", "Побег от папарацци"); k("mg_run_opis", "Dodge photographers, catch coins!", "Уворачивайся от фотографов, лови монеты!")
k("mg_duel", "Tap Duel", "Тап-дуэль"); k("mg_duel_opis", "Two players, one screen. Who taps faster?", "Двое игроков, один экран. Кто тапает быстрее?")
k("mg_play", "Play", "Играть"); k("mg_tap_to_start", "Tap to start", "Тапни, чтобы начать"); k("mg_continue", "Continue", "Продолжить")
k("mg_again", "Again", "Ещё раз"); k("mg_exit", "Exit", "Выход"); k("mg_exit_question", "Back to your room?", "Вернуться в комнату?")
k("mg_no_coins", "Mini-games keep your record but pay no coins.", "В мини-играх копится рекорд, но не монеты.")
k("rezultat", "Score: ", "Счёт: "); k("record", "Best: ", "Рекорд: "); k("new_record", "New record!", "Новый рекорд!")
k("mg_paused", "Paused", "Пауза"); k("mg_game_over", "Game over", "Игра окончена"); k("mg_tap_to_fly", "Tap to fly up!", "Тапай, чтобы взлетать!")
k("mg_title_ready", "GET READY!", "ПРИГОТОВЬСЯ!"); k("mg_title_pause", "PAUSE", "ПАУЗА"); k("mg_title_over", "GAME OVER", "ИГРА ОКОНЧЕНА")
k("mg_fly_keys", "Click, Space or Up arrow: rise. Esc: pause.", "Клик, Пробел или стрелка вверх: взлёт. Esc: пауза.")
k("mg_run_keys", "Left/Right arrows or A/D: steer. Esc: pause.", "Стрелки влево/вправо или A/D: в сторону. Esc: пауза.")
k("mg_duel_keys", "Left Shift taps for the lower player, Right Shift for the upper. Esc: pause.", "Левый Shift тапает за нижнего игрока, правый — за верхнего. Esc: пауза.")
k("mg_left", "Left", "Влево"); k("mg_right", "Right", "Вправо")
k("duel_choose_time", "How long is the duel?", "Сколько длится дуэль?"); k("duel_seconds", "s", "с")
k("duel_ready", "Ready…", "Приготовились…"); k("go", "GO!", "Вперёд!"); k("duel_tap", "Tap!", "Тапай!")
k("vy_vyigrali", "You win!", "Ты победил!"); k("vy_proigrali", "You lose!", "Ты проиграл!"); k("nichya", "Draw!", "Ничья!")
k("duel_unlock", "Buttons unlock in", "Кнопки откроются через")
k("duel_player_1", "Player 1", "Игрок 1"); k("duel_player_2", "Player 2", "Игрок 2")
# Notification
k("notification_title", "Your channel misses you!", "Канал скучает по тебе!")
k("notification_text", "Your gear has been earning coins all day. Come and collect them!", "Твои вещи весь день зарабатывали монеты. Заходи и забирай!")
# Saving
k("save_failed", "Can't save your progress right now. Trying again soon…", "Прогресс сейчас не сохраняется. Скоро попробуем снова…")
k("store_kept_aside", "Your save file was damaged, so the game started fresh. The damaged file was kept here:", "Файл сохранения был повреждён, поэтому игра началась заново. Повреждённый файл сохранён здесь:")
k("link_failed", "Couldn’t open this link. Click to copy it:", "Не получилось открыть ссылку. Нажми, чтобы скопировать:")
k("link_copied", "Copied! Paste it into your browser or mail program.", "Скопировано! Вставь ссылку в браузер или почтовую программу.")
k("already_running", "VlogClicker is already running with this data folder. Close the other window first:", "VlogClicker уже запущен с этой папкой данных. Сначала закрой другое окно:")
k("data_folder_unwritable", "VlogClicker can't save in its data folder, so it won't start. Make sure this is a folder you can write to:", "VlogClicker не может сохранять в свою папку данных, поэтому не запускается. Проверь, что это папка и в неё можно писать:")
k("data_folder_full", "VlogClicker can't start: the disk its data folder is on is full. Free up some space, then start it again:", "VlogClicker не может запуститься: диск с его папкой данных заполнен. Освободи немного места и запусти игру снова:")
# Language names (shown in their own language on the buttons)
for code, name in [("ru_RU","Русский"),("en_US","English"),("uk_UA","Українська"),("pl_PL","Polski"),("de_DE","Deutsch"),("fr_FR","Français"),("pt_PT","Português"),("es_ES","Español"),("ja_JP","日本語"),("ko_KR","한국어"),("ch_CH","中文"),("it_IT","Italiano"),("tr_TR","Türkçe"),("id_ID","Bahasa Indonesia"),("az_AZ","Azərbaycanca")]:
    k("lang_" + code, name, name)
# How long until a price is reached
k("afford_in_seconds", "in {0} s", "через {0} с")
k("afford_in_minutes", "in {0} min", "через {0} мин")
k("afford_in_hours", "in {0} h", "через {0} ч")
k("afford_in_days", "in {0} days", "через {0} дн.")
k("afford_over_year", "> 1 year", "больше года")
# Saves
k("saves", "Saves", "Сохранения")
k("saves_export", "Export", "Экспорт")
k("saves_import", "Import", "Импорт")
k("saves_hint", "Export writes your progress to this file, and Import loads it back:\n{0}\nYou can also drop a save file onto the window to load it.", "Экспорт записывает прогресс в этот файл, а импорт загружает его обратно:\n{0}\nМожно и просто перетащить файл сохранения на окно.")
k("saves_exported", "Your progress is in the file:\n{0}", "Твой прогресс сохранён в файле:\n{0}")
k("saves_export_failed", "The file could not be written. Nothing was changed.", "Не получилось записать файл. Ничего не изменилось.")
k("saves_export_replace_question", "A file that is not a save is already there:\n{0}\nReplace it with your progress?", "Здесь уже лежит файл, и это не сохранение:\n{0}\nЗаменить его твоим прогрессом?")
k("saves_no_file", "No save file to read at:\n{0}\nExport first, or drop a save file onto the window.", "Здесь нет файла сохранения:\n{0}\nСначала сделай экспорт или перетащи файл сохранения на окно.")
k("saves_reading", "Reading the file…\n{0}", "Читаем файл…\n{0}")
k("saves_import_question", "Load the save from this file?\n{0}\nYour current progress is kept in the list of saves.", "Загрузить сохранение из этого файла?\n{0}\nТекущий прогресс останется в списке сохранений.")
k("saves_restore_question", "Go back to the save of {0}?\nYour current progress is kept in the list of saves.", "Вернуться к сохранению от {0}?\nТекущий прогресс останется в списке сохранений.")
k("saves_refused_unreadable", "This file is not a save. Nothing was changed.", "Этот файл — не сохранение. Ничего не изменилось.")
k("saves_refused_values", "This file holds values the game never saves. Nothing was changed.", "В файле есть значения, которых игра никогда не записывает. Ничего не изменилось.")
k("saves_refused_store", "The save could not be stored. Nothing was changed.", "Не получилось записать сохранение. Ничего не изменилось.")
k("saves_none", "No older saves yet: one is kept every five minutes of play.", "Старых сохранений пока нет: одно сохраняется каждые пять минут игры.")
k("saves_row", "{0} · {1} · prestige {2}", "{0} · {1} · престиж {2}")
k("saves_row_unreadable", "{0} · this save can't be read", "{0} · это сохранение не прочитать")
# Prestige gain
k("prestige_gain", "Income multiplier: {0} now, {1} after.\nNew room: {2}.\nCounters and achievements stay.", "Множитель дохода: сейчас {0}, после — {1}.\nНовая комната: {2}.\nСчётчики и достижения останутся.")
# Balance graph
k("graph", "Graph", "График")
k("graph_balance", "Balance", "Баланс")
k("graph_income", "Income per second", "Доход в секунду")
k("graph_24h_ago", "-24 h", "-24 ч")
k("graph_12h_ago", "-12 h", "-12 ч")
k("graph_now", "now", "сейчас")
k("graph_empty", "Nothing to show yet: the graph fills in as you earn coins.", "Пока нечего показать: график заполнится, когда ты начнёшь зарабатывать монеты.")
k("graph_readout_hint", "Point at a column to read its balance and income.", "Наведи курсор на столбик, чтобы увидеть баланс и доход.")
k("graph_readout", "{0}\nHighest balance: {1}\nAverage income per second: {2}", "{0}\nНаибольший баланс: {1}\nСредний доход в секунду: {2}")
# Sound and numbers
k("sound_numbers", "Sound & numbers", "Звук и числа")
k("volume_music", "Music: {0} %", "Музыка: {0} %")
k("volume_effects", "Effects: {0} %", "Эффекты: {0} %")
k("number_format", "Numbers", "Числа")
k("number_suffixes", "Suffixes", "Суффиксы")
k("number_scientific", "Scientific", "Научный вид")
import sys
check = sys.argv[1:] == ["--check"]
stale = []
for code, d in (("en_US", E), ("ru_RU", R)):
    path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "Languages", code + ".json")
    text = json.dumps({"items": [{"key": kk, "value": v} for kk, v in d.items()]}, ensure_ascii=False, indent=1) + "\n"
    if check:
        with open(path, encoding="utf-8") as f:
            if f.read() != text: stale.append(code + ".json")
    else:
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
if stale:
    print("not in step with this table:", ", ".join(stale), "(run tools/lang/source_texts.py)")
    sys.exit(1)
print(len(E), "keys", "in step" if check else "written")
