=== scene_fans ===
!CLEAR
!ATMO Inside
!CONTACT 0
!TIME Saturday 11:00
In Quill's kitchen, under a blanket, by order.
The doctor's been. He shone a light in and said "Ah."
* Can they do anything?
    They can slow it down. I've always been good at that.
* I'm sorry, Vorsk
    Don't be. I've seen it all. I wrote it down.
    I can still do skies. They're big, and mostly edge.
- There's a clinic by the sea, near my sister. She's aired the conservatory.
Still. Twenty pages done. The long-range forecast is next, and it's far too sure of itself.
* Isn't sure good?
    Sure is for people who stay indoors.
* You should be resting
    I'm lying down. It's you that's working.
- -> scene_fans_card

=== scene_fans_card ===
!ATMO Inside
!CONTACT 0
The further off a thing is, the more room you leave it.
That's Harrow's third rule, and your lot.
Open it up.
!SCENE scene_fans
* !EVENT finish
- -> scene_fans_done

=== scene_fans_done ===
!ATMO Inside
!CONTACT 0
!REACTION Like
Anything might happen. Now that's a forecast.
-> scene_arrows

=== scene_arrows ===
!ATMO Inside
!CONTACT 0
The wind's still worked up from yesterday. It's rattling the letterbox.
* Shall I pin it down?
    No, you'll only make it worse. It's had a big day.
* Same, honestly
    Yes. Sorry about that.
    Thank you for the mast.
- It isn't a bad wind. I've known it since it was a draught.
* It nearly killed you
    It was showing off. It knew it was my last go.
* It took your hat
    It's always liked that hat.
- -> scene_arrows_card

=== scene_arrows_card ===
!ATMO Inside
!CONTACT 0
Give it a good brushing, like a pony. Then put it to bed.
!SCENE scene_arrows
* !EVENT finish
- -> scene_arrows_done

=== scene_arrows_done ===
!ATMO Inside
!CONTACT 0
!REACTION Like
Asleep. So is the goose. I might just
!TYPING 2
!DELAY 2
-> scene_tether

=== scene_tether ===
!CLEAR
!ATMO Cafe
!CONTACT 1
!TIME Saturday 15:30
Vorsk is asleep in my chair, so I have come out to do the bill.
It appears to be a single small item. There are a few extras attached.
* What sort of extras?
    Pull, and see.
* We paid in apples
    The apples covered the apples.
- -> scene_tether_card

=== scene_tether_card ===
!ATMO Cafe
!CONTACT 1
!SCENE scene_tether
* !EVENT finish
- -> scene_tether_done

=== scene_tether_done ===
!ATMO Cafe
!CONTACT 1
!REACTION Ok
Yes, that is all of it. Forty-one years. I only wanted somebody to see the length.
* We can't pay that
    No. I have just used it to level the table.
* Why keep printing it?
    My mother planted by it. I was married by it. It said showers, and there were.
- There will be no bill. But there will be no almanac either, without the last page.
!DELAY 3
-> scene_crossing

=== scene_crossing ===
!CLEAR
!ATMO Night
!CONTACT 0
!TIME Saturday 22:15
Slept nine hours. Somebody has darned me.
* What is the last page?
    Next year's outlook. One line, drawn by hand.
* Quill needs the last page
    I know. It's only one line. Next year's outlook, by hand.
- Whoever draws it has to stay the year and see that it comes true. That's all a keeper is.
I've started it eleven times this week. I get as far as February.
But I'll be in a conservatory. So it can't be me.
* So there's no almanac?
    I didn't say that. Let's do the seasons.
* Who, then?
    !TYPING 3
    Let's do the seasons first.
- -> scene_crossing_card

=== scene_crossing_card ===
!ATMO Night
!CONTACT 0
Warm and cold, over and under. Plait them until it's changeable.
!SCENE scene_crossing
* !EVENT finish
- -> scene_crossing_done

=== scene_crossing_done ===
!ATMO Night
!CONTACT 0
!REACTION Like
You didn't even ask if it would work.
You have good hands for this. I'm only remarking.
!DELAY 3
-> scene_bridge
