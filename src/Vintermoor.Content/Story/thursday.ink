=== scene_pair ===
!CLEAR
!ATMO Cafe
!CONTACT 1
!TIME Thursday 10:15
I have received a quantity of apples.
I am in the tea room with the proofs, and I am not appeased.
* They're very good apples
    They are excellent. It is beside the point.
* How many pages now?
    Twelve. I have had more from a parish raffle.
- May I ask what Vorsk told you the post involved?
* Having hands
    That is more than the last advertisement. It said only "Help".
* Nothing, really
    No. Vorsk has never had an assistant before, you know.
    Nor a holiday, a cold, or a second opinion.
- I find that I do not like it when people start tidying up.
* You think something's wrong?
    I think it is Thursday and I have twelve pages.
* It's only an almanac
    !REACTION Thumbsdown PreviousMessage
    I shall assume that was the keyboard.
- -> scene_pair_card

=== scene_pair_card ===
!ATMO Cafe
!CONTACT 1
Page thirteen shows both reservoirs nearly dry.
I can see them from here. There is a man sailing.
They share a pipe, so each must be filled from the other. I did not design it.
!SCENE scene_pair
* !EVENT finish
- -> scene_pair_done

=== scene_pair_done ===
!ATMO Cafe
!CONTACT 1
!REACTION Ok
Thank you. Between ourselves, have you noticed that the threes are all eights?
* Vorsk blames the pencil
    Yes. It has been the pencil for three years.
* !ACTION Say nothing
    Quite. That is what I have been saying too.
- !DELAY 3
-> scene_sling

=== scene_sling ===
!CLEAR
!ATMO Night
!CONTACT 0
!TIME Thursday 23:40
Still up?
* Still up
    Good. Keep your voice down.
* !ACTION_IGNORE Pretend to be asleep
    !DELAY 1.5
    It tells me when you've read it.
- !SILENCED
!INFO_NODELAY Vorsk has silenced your phone, for the owls
This is my favourite reading of the year.
You lie in the bracken and nobody can ask you anything.
* Shall I leave you to it?
    No.
* What can you see?
    Oh, the usual. Dark. I'm as good as anyone, at night.
- -> scene_sling_card

=== scene_sling_card ===
!ATMO Night
!CONTACT 0
!SILENCED
I've counted every owl twice. They were all sort of doubled.
Knock each one into its twin. They won't feel it, they're statistics.
!SCENE scene_sling
* !EVENT finish
- -> scene_sling_done

=== scene_sling_done ===
!ATMO Night
!CONTACT 0
!SILENCED
!REACTION Like
Half the owls and just as much noise.
-> scene_strings

=== scene_strings ===
!ATMO Night
!CONTACT 0
!SILENCED
There's a fence up here that sings when the wind's in the west.
Harrow could give you tomorrow's weather from the tune.
* Can you?
    Lately I'm better at that than the dials.
* What happened to her?
    Nothing tragic. Bungalow.
- She walked me up here on her last night, and never said it was her last night.
Just talked about the fence. I thought, what a boring woman.
* Why didn't she say?
    I expect she kept meaning to.
* Vorsk...
    It's a very good fence.
- -> scene_strings_card

=== scene_strings_card ===
!ATMO Night
!CONTACT 0
!SILENCED
No wind tonight, and I'd like to hear it once more. Would you?
!SCENE scene_strings
* !EVENT finish
- -> scene_strings_done

=== scene_strings_done ===
!ATMO Night
!CONTACT 0
!SILENCED
!DELAY 1.5
!REACTION Like
Yes. That's the one.
-> scene_split

=== scene_split ===
!ATMO Night
!CONTACT 0
!SILENCED
It means a storm, by the way.
* Once more?
    !TYPING 2.5
    Did I say that?
* A storm? Go home!
    After the rabbits.
- -> scene_split_card

=== scene_split_card ===
!ATMO Night
!CONTACT 0
!SILENCED
I only have two rabbits written down, and I'm standing in about twenty.
Pull them apart and let nature do the arithmetic.
!SCENE scene_split
* !EVENT finish
- -> scene_split_done

=== scene_split_done ===
!ATMO Night
!CONTACT 0
!SILENCED
!REACTION Like
Everything hands on to something. It's very efficient.
!TYPING 3
!DELAY 1
This is my last edition.
* I thought it might be
    You would. You notice things. It's why I kept you on.
* Why?
    Ask me in daylight.
- Don't tell Quill. Goodnight.
!UNSILENCED
!DELAY 3
-> scene_radar
