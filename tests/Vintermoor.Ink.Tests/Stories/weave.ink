-> market
=== market
- (stalls) Visit {stalls} of market {market}, turn {TURNS()}, {TURNS_SINCE(-> fish)} since fish.
* (fish) "Fish[?"], please." # spoken
  * * Herring
      * * * [Salted] Salted it is.
      * * * Fresh[] from the boat
  * * [Eel #slippery] -> stalls
  - - (wrapped) Wrapped.
* {fish} {not wrapped} [Ask about the eel]
+ {stalls < 4} [{&Browse|Linger}] {CHOICE_COUNT()} choices were left.
* {CHOICE_COUNT() < 2} Bread for {price()} <>
  coins.
+ ->
  Nothing left. -> home
- {stalls < 7: -> stalls}
-> home.door

=== home
= street
The street.
-> door
= door
Street {street}, door {door}, home {home}, fish {READ_COUNT(-> market.fish)}.
+ {door < 3} [Go round again] -> street
* [Back to the fish] -> market.wrapped
+ {door > 1} [Stay] -> END

=== function price
~ return RANDOM(2, 9)
