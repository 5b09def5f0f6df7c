# Every panel and state a player can reach, in play order, one game session per group; run inside
# a virtual screen by tools/shots.sh with: bash states.sh BUILD_DIR LANG OUT_DIR LAYOUT [GROUP...]
set -euo pipefail
bin=$1 lang=$2 out=$3 layout=$4; shift 4
groups=${*:-first panels later rooms flying running duel}
mkdir -p "$out"; : > "$out/tiles.tsv"
source "$(dirname "$0")/kit.sh"
tmp=$(mktemp -d)
trap 'stop; rm -rf "$tmp"' EXIT

ones=$(printf '1%.0s,' {1..50}); ones="[${ones%,}]"
some="[5,4,3,2,1,1$(printf ',0%.0s' {1..44})]"
# A returning player in room 0: named, past the tour, away for three hours, some gear bought,
# some achievements reached and the first of those claimed (its flag is true until claimed).
returning=('$.theName' '"Alex"' '$.firstOpen' false '$.score' 2.5e7 '$.levelOfItem' "$some" '$.bonusCounter' "$some"
  '$.clickNumTextScore' 1600 '$.valueOfSnaryazheniyaScore' 15 '$.valueOfUlucheniyaScore' 3 '$.isAchievement2' false)

first() {
  rm -rf "$tmp/first"; mkdir -p "$tmp/first"
  start "$tmp/first"
  snap "first start: consent over the tour"
  tap GDPRYes
  for i in 1 2 3 4 5 6; do snap "tour page $i"; tap tutorialNext; sleep 0.4; done
  snap "tour page 7"
  tap tutorialNext
  snap "character (first run)"
  tap choicePersonazhOk
  snap "name message (no name)"
  tap cantWithoutNameOk; sleep 0.4
  tap iconPicture2; sleep 0.3
  tap inputName
  xdotool type --delay 150 'Alex'
  snap "character: kind and name chosen"
  tap choicePersonazhOk
  snap "room after the first run"
  stop
}

panels() {
  seed "$tmp/p" "${returning[@]}" '$.date' "$(hours_ago 3)"
  start "$tmp/p"
  snap "welcome back (3 hours away)"
  tap returnOkButton
  snap "room 0, some gear"
  tap shopButton
  snap "shop: equipment"
  wheel_to_end shopEquip
  snap "shop: equipment, end"
  tap upgradesButton
  snap "shop: upgrades"
  wheel_to_end shopUpgrades
  snap "shop: upgrades, end"
  back
  tap statisticButton
  snap "statistics + channel"
  tap dostizheniyaLittleButton
  snap "achievements (claimed, reached, not)"
  tap achievementsBttn3
  snap "achievement claimed by play"
  wheel_to_end panelDostizheniya
  snap "achievements, end"
  tap graphLittleButton
  snap "statistics: graph"
  tap statisticLittleButton; sleep 0.3
  tap showAchiButton
  snap "games service: achievements"
  back
  tap showLeaderBoardButton
  snap "games service: leaderboards"
  back; back
  tap miniGamesButton
  snap "mini-games"
  back
  tap showAdsButton
  snap "bonus"
  tap getBonusBtn
  snap "after the bonus"
  tap menuButton
  snap "menu"
  tap menu_help
  snap "help"
  back
  tap menu_rate_us
  snap "rate us"
  back
  tap menu_settings
  snap "settings"
  tap settings_sound_numbers
  snap "sound and numbers"
  tap numberScientific
  snap "sound and numbers: scientific"
  tap numberSuffixes
  back
  tap settings_language
  snap "language"
  back
  tap settings_character
  snap "character (from settings)"
  back
  tap settings_room
  snap "room choice"
  tap roomIcon3
  snap "room choice: a locked room"
  tap choiceRoomOk
  snap "room locked"
  tap cantRoomOk; sleep 0.3
  # The back key on a locked room asks again; an open room lets the panel close.
  tap roomIcon0; sleep 0.8
  back
  tap settings_reset
  snap "reset question"
  tap sbrosYes
  settle=0.5 snap "reset countdown"
  tap cancelTimerSbros
  back; back
  back
  snap "exit question"
  tap exitNo
  stop
}

rooms() {
  local n opened
  for n in 0 1 2 3 4 5; do
    opened=()
    for r in One Two Three Four Five; do opened+=("\$.openRoom$r" true); done
    local prestige=()
    for l in 1 2 3 4 5; do prestige+=("\$.updateGame_$l" "$([ "$l" = "$n" ] && echo true || echo false)"); done
    seed "$tmp/r$n" '$.theName' '"Alex"' '$.firstOpen' false '$.score' 1e30 '$.levelOfItem' "$ones" '$.bonusCounter' "$ones" \
      '$.ChoiceRoom' "$n" '$.date' "$(hours_ago 0)" "${opened[@]:0:$((2 * n))}" "${prestige[@]}"
    start "$tmp/r$n"
    tap returnOkButton
    snap "room $n full, prestige $n"
    if [ "$n" -lt 5 ]; then
      tap obnuleniyeButton
      snap "prestige $n to $((n + 1)) question"
      tap obnuleniyeYesButton
      settle=2.2 snap "prestige $((n + 1)) congratulation"
    fi
    stop
  done
}

# The fifth start, not rated yet: rate-us opens by itself (while the network is there) with the welcome back.
later() {
  seed "$tmp/l" "${returning[@]}" '$.date' "$(hours_ago 3)" '$.rateUsEnter' 5
  start "$tmp/l"
  snap "later start: rate us by itself"
  back
  snap "later start: after one back"
  stop
}

# The main scene's mini-games panel, then a game's Play; the loading scene leads into it.
to_game() { # dir, play button, scene
  start "$1"
  tap returnOkButton
  tap miniGamesButton; sleep 0.5
  tap "$2"
  scene=$3
  sleep 3
}

flying() {
  seed "$tmp/f" "${returning[@]}" '$.date' "$(hours_ago 0)"
  record "$tmp/f" saveFlappyBirdRecord '{"scoreRecordFlappyBird":12,"isFirstEnter":false,"whenReklama":0}'
  to_game "$tmp/f" flappyBirdPlay flappyBirdGame
  snap "flying: get ready"
  tap playButton
  key space; sleep 0.2; key space
  settle=0 snap "flying"
  # No more flaps: the blogger falls.
  sleep 4
  snap "flying: game over"
  back
  snap "flying: exit question"
  stop
}

running() {
  seed "$tmp/run" "${returning[@]}" '$.date' "$(hours_ago 0)"
  to_game "$tmp/run" runManPlay runGame
  snap "running: tutorial"
  tap tutorialOk
  snap "running: ready"
  tap playButton
  settle=1.5 snap "running"
  tap pauseButton
  snap "running: paused"
  stop
}

duel() {
  seed "$tmp/d" "${returning[@]}" '$.date' "$(hours_ago 0)"
  record "$tmp/d" savePVP '{"isFirstEnter":false,"whenReklama":0}'
  to_game "$tmp/d" sostyazaniyePlay PvPMiniGame
  snap "duel: duration"
  tap setTimer10
  settle=0.6 snap "duel: countdown"
  sleep 3
  for _ in 1 2 3 4 5 6 7; do tap click_btn_player_1; tap click_btn_player_1; tap click_btn_player_2; done
  settle=0 snap "duel: match"
  tap pauseDuelButton
  snap "duel: paused"
  tap pauseContinue
  sleep 9
  snap "duel: results"
  stop
}

for g in $groups; do "$g"; done
